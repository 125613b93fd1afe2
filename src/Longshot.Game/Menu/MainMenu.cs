using Longshot.Platform.Core;
using Longshot.Platform.UI;

namespace Longshot.Game.Menu;

/// <summary>The main menu panel's start button, which opens weapon selection.</summary>
public sealed class MainMenu : Component
{
    /// <summary>The start button.</summary>
    public UiButton? StartBtn { get => Item(Data?.menuBtn, 0); set => SetItem(Data?.menuBtn, 0, value); }

    /// <summary>The logo.</summary>
    public SceneObject? Logo { get => Item(Data?.logoAndPlanes, 0); set => SetItem(Data?.logoAndPlanes, 0, value); }

    /// <summary>The first plane of the backdrop.</summary>
    public SceneObject? Plane1 { get => Item(Data?.logoAndPlanes, 1); set => SetItem(Data?.logoAndPlanes, 1, value); }

    /// <summary>The second plane of the backdrop.</summary>
    public SceneObject? Plane2 { get => Item(Data?.logoAndPlanes, 2); set => SetItem(Data?.logoAndPlanes, 2, value); }

    private static Game.Data.MainMenuData? Data => UiManager.instance?.menuData;

    /// <summary>The start button's action: weapon selection. Input phase.</summary>
    public void MenuStartBtn() => Header.instance?.PlayerPanelOn();

    /// <summary>First run: wires the start button.</summary>
    protected override void OnFirstRun() => MenuButtons.Wire(StartBtn, MenuStartBtn);

    private static T? Item<T>(T?[]? items, int index)
        where T : class => items is { } all && index < all.Length ? all[index] : null;

    private static void SetItem<T>(T?[]? items, int index, T? value)
        where T : class
    {
        if (items is { } all && index < all.Length)
        {
            all[index] = value;
        }
    }
}
