using Longshot.Platform.Core;
using Longshot.Platform.UI;

namespace Longshot.Game.Data;

/// <summary>The weapon selection panel; assigned by the scene builder.</summary>
public sealed class PlayerSelectionData
{
    /// <summary>Per rifle, the five bar targets.</summary>
    public StateValue[] statesValues = [];

    /// <summary>The five stat bars: damage, fire rate, range, clip, zoom.</summary>
    public States[] states = [];

    /// <summary>Next, equip, buy, watch advert.</summary>
    public UiButton?[] allButtons = [];

    /// <summary>One button per rifle.</summary>
    public UiButton?[] weaponUiBtn = [];

    /// <summary>One name per rifle.</summary>
    public string[] weaponNames = [];

    /// <summary>The rifle's name read-out.</summary>
    public UiText? weaponName;

    /// <summary>Shows the turning rifle.</summary>
    public UiRawImage? weaponRawImg;

    /// <summary>Holds the stat bars.</summary>
    public SceneObject? stateObject;

    /// <summary>The rifle's price read-out.</summary>
    public UiText? weaponPrice;

    /// <summary>Not read by code.</summary>
    public int selectedVehicle;

    /// <summary>Child i is the preview of rifle i.</summary>
    public SceneObject? vehiclesContainer;

    /// <summary>One rifle's bar targets, as fractions of a full bar.</summary>
    public struct StateValue
    {
        /// <summary>Damage.</summary>
        public float damageValue;

        /// <summary>Fire rate.</summary>
        public float fireRatevalue;

        /// <summary>Range.</summary>
        public float rangeValue;

        /// <summary>Magazine.</summary>
        public float clipValue;

        /// <summary>Zoom.</summary>
        public float ZoomValue;
    }

    /// <summary>One stat bar.</summary>
    public struct States
    {
        /// <summary>The stat's name.</summary>
        public string stateName;

        /// <summary>The stat's figure.</summary>
        public UiText? stateDataText;

        /// <summary>Carries the filled image.</summary>
        public SceneObject? stateFillBar;
    }
}
