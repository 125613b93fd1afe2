using Longshot.Platform.Core;

namespace Longshot.Game.State;

/// <summary>
/// The root game-state object: holds the coin, level and rifle managers for the whole run and has
/// the save manager fill them from the save file. Survives every scene load; a second root destroys itself.
/// </summary>
public sealed partial class GameData : Component
{
    /// <summary>The relative speed below which colliding bodies do not bounce.</summary>
    public const float PhysicsBounceThreshold = 2f;

    private PlayerSystemManager? m_playerSystemManager;
    private LevelSystemManager? m_levelSystemManager;
    private CoinManager? m_coinManager;
    private bool setUp;

    /// <summary>The live root; null until the first one is created.</summary>
    public static GameData? data { get; private set; }

    /// <summary>Rifle state.</summary>
    public PlayerSystemManager PlayerSystemManager => m_playerSystemManager ?? throw NotSetUp();

    /// <summary>Theme and level state.</summary>
    public LevelSystemManager LevelSystemManager => m_levelSystemManager ?? throw NotSetUp();

    /// <summary>Coin balance.</summary>
    public CoinManager CoinManager => m_coinManager ?? throw NotSetUp();

    /// <summary>
    /// Makes sure the root exists and has loaded the save file; every scene builder calls this first,
    /// so the root is there whichever scene the game starts in. Returns the root.
    /// </summary>
    public static GameData EnsureCreated()
    {
        if (data is { } existing) return existing;
        var root = new SceneObject(nameof(GameData)).AddComponent<GameData>();
        // Inside a scene build the engine holds creation back until the builder returns; the root cannot wait.
        root.SetUp();
        return root;
    }

    /// <summary>Creation: a second root destroys its object; the first one sets up the progress.</summary>
    protected override void OnCreated()
    {
        if (data is not null && data != this)
        {
            SceneObject.Destroy(Owner);
            return;
        }
        SetUp();
    }

    private void SetUp()
    {
        if (setUp) return;
        setUp = true;
        Owner.KeepAcrossLoads();
        data = this;
        SetBounceThreshold(PhysicsBounceThreshold);

        m_coinManager = AddComponent<CoinManager>();
        m_coinManager.Publish();
        m_playerSystemManager = AddComponent<PlayerSystemManager>();
        m_levelSystemManager = AddComponent<LevelSystemManager>();

        // The load sizes its default arrays by these, so they must exist first.
        m_levelSystemManager.Initialize();
        m_playerSystemManager.Initialize();

        // Setting the flag writes the first save; a write that fails is reported and play goes on.
        var saves = LocalManager.Instance;
        if (!saves.MergeDone) saves.MergeDone = true;
    }

    // The physics layer supplies the body of this in its own file; until then the call compiles away.
    static partial void SetBounceThreshold(float threshold);

    private static InvalidOperationException NotSetUp() => new("The game state root has not been set up.");
}
