namespace Longshot.Game.Presentation;

public sealed partial class GamePlayUiManager
{
    // The rifle, the hit resolution and the win are the level's own components; the level's code
    // supplies these bodies in its own file, and until then the calls compile away.
    partial void HideRifleScope();

    partial void CompleteLevel();

    partial void AskDoubleReward();
}
