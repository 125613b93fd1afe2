using System.Numerics;

namespace Longshot.Platform.UI;

/// <summary>
/// A button: a press and a release over it fire <see cref="OnClick"/> in the Input phase, when it is
/// interactable. The click event is an object of its own: giving two buttons the same one makes a
/// click on either run every listener added through either.
/// </summary>
public sealed class UiButton : UiSelectable
{
    private SceneEvent onClick = new();

    /// <summary>The click event; assigning another button's event shares it (null is ignored).</summary>
    public SceneEvent OnClick
    {
        get => onClick;
        set => onClick = value ?? onClick;
    }

    /// <summary>Fires the click as a pointer click would, if the button is interactable and active now.</summary>
    public bool Press()
    {
        if (!IsInteractableNow)
        {
            return false;
        }

        onClick.Invoke();
        return true;
    }

    internal override void PointerUp(Vector2 position, bool overSelf)
    {
        if (overSelf)
        {
            Press();
        }
    }
}
