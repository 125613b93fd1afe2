using System.Numerics;
using Longshot.Game.Level;
using Longshot.Platform.Core;
using Longshot.Platform.Input;
using Longshot.Platform.Logging;
using Longshot.Platform.Services;
using Longshot.Platform.UI;

namespace Longshot.Game.Scenes.Autoplay;

/// <summary>
/// Plays a theme scene's level by itself through the scripted input, as a player would: waits for
/// the briefing's play button and clicks it, then, by mode, raises the scope, swipes onto a target
/// and presses the primary button. It watches for the win or fail screen and reports the outcome
/// once. Runs as an engine system at the end of every frame, so what it presses lands in the next.
/// </summary>
public sealed partial class AutoplayDriver : IFrameSystem
{
    /// <summary>Real seconds a level may take before the autoplay gives up on it.</summary>
    public const double DefaultBudgetSeconds = 300;

    // A player's pause before pressing play, and the flash and fade that follow the press.
    private const double ReadingPause = 0.4;
    private const double FadeWait = 1.8;

    private readonly Engine engine;
    private readonly ScriptedInput input;
    private readonly double budget;
    private Stage stage = Stage.Briefing;
    private double stageSince;
    private bool releaseLeft;
    private bool releaseRight;
    private Key releaseKey = Key.None;

    /// <summary>Makes a driver; <see cref="Attach"/> adds one to an engine.</summary>
    public AutoplayDriver(Engine engine, ScriptedInput input, AutoplayMode mode, double budgetSeconds = DefaultBudgetSeconds)
    {
        this.engine = engine;
        this.input = input;
        Mode = mode;
        budget = budgetSeconds;
    }

    private enum Stage
    {
        Briefing,
        Starting,
        Acting,
        Done,
    }

    /// <summary>Raised once, in the frame where the outcome became known.</summary>
    public event Action<AutoplayOutcome>? Finished;

    /// <summary>What this driver plays for.</summary>
    public AutoplayMode Mode { get; }

    /// <summary>The outcome once known; null while the level runs.</summary>
    public AutoplayOutcome? Outcome { get; private set; }

    /// <summary>True when the driver aims at the enemies' heads rather than their bodies.</summary>
    public bool AimsAtHeads { get; set; }

    /// <summary>Why the mode cannot end the level, once the outcome is <see cref="AutoplayOutcome.Inapplicable"/>.</summary>
    public string? Reason { get; private set; }

    /// <summary>Shots fired so far.</summary>
    public int ShotsFired { get; private set; }

    /// <summary>Host set-up: adds a driver to the engine, before the first scene loads.</summary>
    public static AutoplayDriver Attach(Engine engine, ScriptedInput input, AutoplayMode mode, double budgetSeconds = DefaultBudgetSeconds, bool gamepad = false)
    {
        var driver = new AutoplayDriver(engine, input, mode, budgetSeconds) { UsesGamepad = gamepad };
        engine.AddSystem(driver);
        return driver;
    }

    /// <summary>Render phase, every frame: releases last frame's presses, checks the outcome, takes the next step.</summary>
    public void Run(FramePhase phase)
    {
        if (phase != FramePhase.Render || stage == Stage.Done)
        {
            return;
        }

        ReleasePresses();
        ReleasePad();
        if (GameManager.instance is not { } registry || !registry.IsLive())
        {
            return;
        }

        if (CheckOutcome(registry) || (UsesGamepad && StepPadTarget()))
        {
            return;
        }

        switch (stage)
        {
            case Stage.Briefing:
                PressPlayWhenShown(registry);
                break;
            case Stage.Starting:
                if (StartGamePlay.instance is { timeStart: true } && Now - stageSince >= FadeWait)
                {
                    Enter(Stage.Acting);
                }

                break;
            case Stage.Acting:
                Act();
                break;
        }
    }

    private double Now => engine.Clock.RealTime;

    private bool CheckOutcome(GameManager registry)
    {
        var panels = registry.GamePlayAllPanel;
        AutoplayOutcome? outcome = panels.WinPanel is { ActiveInHierarchy: true } ? AutoplayOutcome.Won
            : panels.LosePanel is { ActiveInHierarchy: true } ? AutoplayOutcome.Failed
            : Now > budget ? AutoplayOutcome.Undecided
            : null;
        if (outcome is not { } known)
        {
            return false;
        }

        if (known == AutoplayOutcome.Won && Mode == AutoplayMode.Double && Doubling(registry))
        {
            return true;
        }

        Outcome = known;
        Enter(Stage.Done);
        Log.Info($"Autoplay {Mode.ToString().ToLowerInvariant()}: {known.Word()} after {ShotsFired} shots");
        Finished?.Invoke(known);
        return true;
    }

    // The mode has no way to end this level: it says why in one line and the run ends now.
    private void GiveUp(string reason)
    {
        Reason = reason;
        Outcome = AutoplayOutcome.Inapplicable;
        Enter(Stage.Done);
        Log.Info($"Autoplay {Mode.ToString().ToLowerInvariant()}: {reason}");
        Finished?.Invoke(AutoplayOutcome.Inapplicable);
    }

    private void PressPlayWhenShown(GameManager registry)
    {
        var play = registry.GamePlayPanelData.play;
        if (play is null || !play.Owner.ActiveInHierarchy)
        {
            stageSince = Now;
            return;
        }

        if (Now - stageSince >= ReadingPause)
        {
            Click(play);
            Enter(Stage.Starting);
        }
    }

    private void Enter(Stage next)
    {
        stage = next;
        stageSince = Now;
    }

    // A click on a control: the pointer goes there and the primary button goes down in the next frame, up in the one after.
    private void Click(UiControl control)
    {
        if (UsesGamepad)
        {
            padTarget = control;
            return;
        }

        input.MoveTo(control.Rect.ScreenRect.Center);
        PressLeft();
    }

    private void PressLeft()
    {
        input.SetButton(MouseButton.Left, true);
        releaseLeft = true;
    }

    private void PressRight()
    {
        input.SetButton(MouseButton.Right, true);
        releaseRight = true;
    }

    private void PressKey(Key key)
    {
        if (UsesGamepad)
        {
            // The pad's buttons for the keys the autoplay uses: reload, confirm, and the scope toggle.
            PressPad(key switch
            {
                Key.R => GamepadButton.X,
                Key.Enter => GamepadButton.A,
                _ => GamepadButton.Y,
            });
            return;
        }

        input.SetKey(key, true);
        releaseKey = key;
    }

    private void ReleasePresses()
    {
        if (releaseLeft)
        {
            input.SetButton(MouseButton.Left, false);
            releaseLeft = false;
        }

        if (releaseRight)
        {
            input.SetButton(MouseButton.Right, false);
            releaseRight = false;
        }

        if (releaseKey != Key.None)
        {
            input.SetKey(releaseKey, false);
            releaseKey = Key.None;
        }
    }

    private static Vector2 ScreenCentre => new(Device.ScreenWidth * 0.5f, Device.ScreenHeight * 0.5f);
}
