namespace Longshot.Game.Scenes.Prefabs;

/// <summary>Who a figure is; the role decides the clothes and the collider tags.</summary>
public enum FigureRole
{
    /// <summary>A hostile in dark clothes and a balaclava, carrying a rifle.</summary>
    Enemy,
    /// <summary>An armed gangster: leather jacket, cap, sunglasses, pistol.</summary>
    Gangster,
    /// <summary>A bystander; the variant number picks the clothes.</summary>
    Civilian,
    /// <summary>The hostage girl in a bright dress.</summary>
    HostageGirl,
    /// <summary>A worker in a high-visibility vest and hard hat.</summary>
    Worker,
    /// <summary>A policeman in uniform and peaked cap.</summary>
    Policeman,
    /// <summary>A victim in a white shirt and tie.</summary>
    Victim,
}
