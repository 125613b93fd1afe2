using System.Globalization;
using Longshot.Game.Data;
using Longshot.Game.Services;
using Longshot.Game.State;
using Longshot.Platform.Core;
using Longshot.Platform.Rendering;
using Longshot.Platform.UI;

namespace Longshot.Game.Menu;

/// <summary>
/// The weapon selection panel: one rifle at a time, turning in its preview, with its name, price
/// and five stat bars; it is bought with coins, unlocked by a number of rewarded adverts, equipped,
/// and taken on to level selection.
/// </summary>
public sealed partial class PlayerSelection : Component
{
    /// <summary>The reward type of the rifle-unlock video.</summary>
    public const int UnlockRewardType = 6;

    /// <summary>The preference key prefix of the adverts still needed for a rifle (the rifle number follows).</summary>
    public const string AdsKey = "TotalAdsViewForUnlock";

    /// <summary>The live weapon selection; set when it is created.</summary>
    public static PlayerSelection? instance;

    /// <summary>The rifle on show.</summary>
    public int currentIndex;

    /// <summary>The advert count read-out.</summary>
    public UiText? NoOfAdsText;

    /// <summary>Rewarded adverts that unlock each rifle; set in the scene.</summary>
    public int[] adsToUnlock = [];

    /// <summary>The camera that films the turning rifle into the preview; it runs only while the panel shows.</summary>
    public SceneCamera? previewCamera;

    /// <summary>The next button.</summary>
    public UiButton? PlayerStartBtn => Button(0);

    /// <summary>The equip button.</summary>
    public UiButton? PlayerEquipBtn => Button(1);

    /// <summary>The buy button.</summary>
    public UiButton? PlayerUnlockBtn => Button(2);

    /// <summary>The watch-advert button.</summary>
    public UiButton? PlayerWatchAddBtn => Button(3);

    private static PlayerSelectionData? Data => UiManager.instance?.playerSelectionData;

    private static PlayerSystemManager? Rifles => GameData.data?.PlayerSystemManager;

    /// <summary>When created: publishes the component and takes the unlock video's reward for as long as it lives.</summary>
    protected override void OnCreated()
    {
        instance = this;
        AdManager.watchAdsToUnlockTruck = CountWatchedAdvert;
    }

    /// <summary>When destroyed (the menu is left): gives the unlock reward back.</summary>
    protected override void OnDestroyed()
    {
        if (AdManager.watchAdsToUnlockTruck == CountWatchedAdvert)
        {
            AdManager.watchAdsToUnlockTruck = null;
        }
    }

    /// <summary>When the panel shows: the preview starts filming.</summary>
    protected override void OnEnabled() => SetFilming(true);

    /// <summary>When the panel hides: the preview stops filming, so the menu draws no 3D it does not show.</summary>
    protected override void OnDisabled() => SetFilming(false);

    /// <summary>First run (the panel is first shown): the selected rifle, the buttons, the bars.</summary>
    protected override void OnFirstRun()
    {
        currentIndex = Rifles?.selectedVehicle ?? 0;
        SetDefaultVehicle();
        MenuButtons.Wire(PlayerStartBtn, OnClickNextButton);
        MenuButtons.Wire(PlayerUnlockBtn, OnClickBuyNow);
        MenuButtons.Wire(PlayerEquipBtn, ChooseCurrentSelectedVehicle);
        if (PlayerWatchAddBtn is { } watch && watch.IsLive())
        {
            watch.OnClick.AddListener(WatchAdsToUnlockBtnListener);
            RewardedAdButton.Mark(watch);
        }

        var buttons = Data?.weaponUiBtn ?? [];
        for (var i = 0; i < buttons.Length; i++)
        {
            var rifle = i;
            MenuButtons.Wire(buttons[i], () => ChangeCar(rifle));
        }

        ResetUi(currentIndex);
        On(currentIndex);
    }

    /// <summary>Shows the rifle in <see cref="currentIndex"/>.</summary>
    public void SetDefaultVehicle()
    {
        SelectCar(currentIndex);
        GamePlayButton(currentIndex);
        ShowName(currentIndex);
    }

    /// <summary>Shows a rifle (an index past either end wraps round): its preview, buttons, price and advert count.</summary>
    public void SelectCar(int _index)
    {
        var container = Data?.vehiclesContainer;
        var n = container.IsLive() ? container.Transform.ChildCount : 0;
        if (_index > n - 1)
        {
            _index = 0;
            currentIndex = _index;
        }
        else if (_index < 0)
        {
            _index = n - 1;
            currentIndex = _index;
        }

        if (NoOfAdsText.IsLive())
        {
            NoOfAdsText.Text = AdsFor(_index).ToString(CultureInfo.InvariantCulture);
        }

        ResetUi(_index);
        DisplayVehiclesButton(_index);
        RenderVehiclePrice(_index);
        GamePlayButton(_index);
        for (var i = 0; i < n; i++)
        {
            container!.Transform.Children[i].Owner.SetActive(i == _index);
        }
    }

    /// <summary>A rifle button: shows that rifle and fills its bars. Input phase.</summary>
    public void ChangeCar(int _change)
    {
        currentIndex = _change;
        SelectCar(_change);
        On(currentIndex);
        ShowName(_change);
    }

    /// <summary>The watch-advert button shows exactly for a rifle not owned.</summary>
    public void ResetUi(int index) => MenuButtons.SetShown(PlayerWatchAddBtn, !Owned(index));

    /// <summary>The buy button shows exactly for a rifle not owned.</summary>
    public void DisplayVehiclesButton(int index) => MenuButtons.SetShown(PlayerUnlockBtn, !Owned(index));

    /// <summary>The price read-out shows the rifle's price.</summary>
    public void RenderVehiclePrice(int index)
    {
        if (Data?.weaponPrice is { } price && price.IsLive() && Rifles is { } rifles && index >= 0 && index < rifles.reqCoins.Length)
        {
            price.Text = rifles.reqCoins[index].ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The next button can be pressed exactly for an owned rifle.</summary>
    public void GamePlayButton(int index)
    {
        if (PlayerStartBtn is { } next)
        {
            next.Interactable = Owned(index);
        }
    }

    // The video closes on the live weapon screen, for the rifle it shows at that moment.
    private static void CountWatchedAdvert()
    {
        if (instance.IsLive())
        {
            instance.WatchAdsToUnlockTruck(instance.currentIndex);
        }
    }

    private void SetFilming(bool on)
    {
        if (previewCamera.IsLive())
        {
            previewCamera.Enabled = on;
        }
    }

    private static UiButton? Button(int index) => Data?.allButtons is { } all && index < all.Length ? all[index] : null;

    private static bool Owned(int index) => Rifles is { } rifles && index >= 0 && index < rifles.unlocked.Length && rifles.unlocked[index];

    private int AdsFor(int index) => index >= 0 && index < adsToUnlock.Length ? adsToUnlock[index] : 0;

    private static void ShowName(int index)
    {
        if (Data is { } data && data.weaponName.IsLive() && index >= 0 && index < data.weaponNames.Length)
        {
            data.weaponName.Text = data.weaponNames[index];
        }
    }
}
