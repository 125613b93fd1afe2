using Longshot.Platform.Core;

namespace Longshot.Game.Menu;

/// <summary>Names the slots of the menu's panel list.</summary>
public sealed class AllPanels : Component
{
    /// <summary>The live component; set when it is created.</summary>
    public static AllPanels? instance;

    /// <summary>Slot 0: the loading screen.</summary>
    public SceneObject? LoadingPanel { get => Slot(0); set => SetSlot(0, value); }

    /// <summary>Slot 1: the main menu.</summary>
    public SceneObject? MainMenuPanel { get => Slot(1); set => SetSlot(1, value); }

    /// <summary>Slot 2: weapon selection.</summary>
    public SceneObject? PlayerSelectionPanel { get => Slot(2); set => SetSlot(2, value); }

    /// <summary>Slot 3: level selection.</summary>
    public SceneObject? LevelPanel { get => Slot(3); set => SetSlot(3, value); }

    /// <summary>Slot 4: settings.</summary>
    public SceneObject? SettingPanel { get => Slot(4); set => SetSlot(4, value); }

    /// <summary>Slot 5: the daily reward.</summary>
    public SceneObject? DailyRewardPanel { get => Slot(5); set => SetSlot(5, value); }

    /// <summary>When created: publishes the component.</summary>
    protected override void OnCreated() => instance = this;

    private static SceneObject?[]? Panels => UiManager.instance?.allPanels.allPanels;

    private static SceneObject? Slot(int index) => Panels is { } panels && index < panels.Length ? panels[index] : null;

    private static void SetSlot(int index, SceneObject? panel)
    {
        if (Panels is { } panels && index < panels.Length)
        {
            panels[index] = panel;
        }
    }
}
