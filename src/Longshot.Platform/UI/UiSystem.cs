using System.Numerics;
using Longshot.Platform.Core;

namespace Longshot.Platform.UI;

/// <summary>
/// The engine-wide part of the user interface: it walks the canvases in drawing order, answers the
/// pointer in the Input phase (hover, press, drag, click, wheel) and hands the renderer its draw list.
/// One per engine; <see cref="Install"/> adds it. Scene builders that use <see cref="Ui"/> install it.
/// </summary>
public sealed partial class UiSystem : IFrameSystem
{
    private readonly Engine engine;
    private readonly List<UiCanvas> canvases = [];
    private readonly List<UiDrawItem> items = [];
    private readonly List<UiSelectable> selectables = [];

    private UiSystem(Engine engine) => this.engine = engine;

    /// <summary>The engine's UI system, added on first use.</summary>
    public static UiSystem Install(Engine engine)
    {
        var existing = engine.GetSystem<UiSystem>();
        if (existing is not null)
        {
            return existing;
        }

        var system = new UiSystem(engine);
        engine.AddSystem(system);
        return system;
    }

    /// <summary>The current engine's UI system, or null when none is installed.</summary>
    public static UiSystem? Current => Engine.HasCurrent ? Engine.Current.GetSystem<UiSystem>() : null;

    /// <summary>
    /// True when the pointer is over a graphic that takes it, or a press on a control is held, this
    /// frame; set in the Input phase. Game code that acts on the primary button (firing) checks it first.
    /// </summary>
    public bool IsPointerOverUi { get; private set; }

    /// <summary>True when the current engine's UI has the pointer this frame (false with no UI system).</summary>
    public static bool PointerOverUi => Current?.IsPointerOverUi ?? false;

    /// <inheritdoc/>
    public void Run(FramePhase phase)
    {
        if (phase == FramePhase.Input)
        {
            ProcessPointer();
            ProcessGamepad();
        }
    }

    /// <summary>
    /// Every visible graphic in drawing order (canvases by sort order, then each tree in hierarchy
    /// order); the renderer calls it once per drawn frame. The returned list is reused.
    /// </summary>
    public IReadOnlyList<UiDrawItem> CollectDrawItems()
    {
        items.Clear();
        engine.Objects.CollectActive(canvases);
        SortCanvases();
        foreach (var canvas in canvases)
        {
            var rect = canvas.Owner.GetComponent<UiRect>();
            if (rect is null || IsNested(canvas))
            {
                continue;
            }

            var (local, space) = rect.ResolveRoot();
            Visit(canvas.Owner, local, space, new Inherited(1f, true, null));
        }

        return items;
    }

    /// <summary>The top-most graphic that takes the pointer at a window point, or null; walks the tree afresh.</summary>
    public UiGraphic? GraphicAt(Vector2 point)
    {
        CollectDrawItems();
        return TopHit(point);
    }

    /// <summary>The control that a press at a window point would go to, or null.</summary>
    public UiControl? ControlAt(Vector2 point) => ControlFor(GraphicAt(point));

    private readonly record struct Inherited(float Alpha, bool BlocksInput, ScreenRect? Clip);

    private void Visit(SceneObject target, ScreenRect local, UiSpace space, Inherited inherited)
    {
        var group = target.GetComponent<UiAlphaGroup>();
        if (group is { Enabled: true })
        {
            inherited = group.IgnoreParentGroups
                ? inherited with { Alpha = group.Alpha, BlocksInput = group.BlocksInput }
                : inherited with { Alpha = inherited.Alpha * group.Alpha, BlocksInput = inherited.BlocksInput && group.BlocksInput };
        }

        var screen = space.Map(local);
        // Index loops: the hierarchy's lists are exposed as interfaces, whose enumerators would allocate every frame.
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is UiGraphic { Enabled: true, IsDestroyed: false } graphic)
            {
                items.Add(new UiDrawItem(graphic, screen, space.Scale.X, inherited.Alpha, inherited.Clip, inherited.BlocksInput));
            }
        }

        if (target.GetComponent<UiSelectable>() is { State: UiControlState.Disabled, Enabled: true } disabled)
        {
            inherited = inherited with { Alpha = inherited.Alpha * disabled.DisabledContentAlpha };
        }

        if (target.GetComponent<UiMask>() is { Enabled: true })
        {
            inherited = inherited with { Clip = inherited.Clip is { } clip ? clip.Intersect(screen) : screen };
        }

        var children = target.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var owner = children[i].Owner;
            if (!owner.ActiveSelf || !owner.IsAlive)
            {
                continue;
            }

            var rect = owner.GetComponent<UiRect>();
            if (rect is null)
            {
                Visit(owner, local, space, inherited);
                continue;
            }

            var (childLocal, childSpace) = rect.Place(local, space);
            Visit(owner, childLocal, childSpace, inherited);
        }
    }

    private static bool IsNested(UiCanvas canvas) => canvas.Transform.Parent?.Owner.GetComponentInParent<UiCanvas>() is not null;

    /// <summary>A stable sort by sort order; canvases arrive in creation order.</summary>
    private void SortCanvases()
    {
        for (var i = 1; i < canvases.Count; i++)
        {
            var c = canvases[i];
            var j = i - 1;
            while (j >= 0 && canvases[j].SortOrder > c.SortOrder)
            {
                canvases[j + 1] = canvases[j];
                j--;
            }

            canvases[j + 1] = c;
        }
    }

    private UiGraphic? TopHit(Vector2 point)
    {
        for (var i = items.Count - 1; i >= 0; i--)
        {
            if (items[i].Hits(point))
            {
                return items[i].Graphic;
            }
        }

        return null;
    }

    /// <summary>The nearest enabled control on the graphic's object or above it.</summary>
    private static UiControl? ControlFor(UiGraphic? graphic)
    {
        for (var t = graphic?.Transform; t is not null; t = t.Parent)
        {
            var components = t.Owner.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is UiControl { IsActiveAndEnabled: true } control)
                {
                    return control;
                }
            }
        }

        return null;
    }
}
