using Longshot.Platform.Animation;
using Longshot.Platform.Core;
using Longshot.Platform.Paths;

namespace Longshot.Platform.ShooterAI;

/// <summary>
/// A character's mind: idle, alerted idle or patrol as the scenario asks, and engaged by itself as
/// soon as its sight finds the target. Requests are taken as the next state and applied in the
/// brain's next update; a request is skipped while a process (an action that must finish, such as
/// ducking into cover) runs, and when the brain is already in that state with nothing pending.
/// Runs in the per-frame phase, after the sight of the same object when that was added first.
/// </summary>
public sealed partial class AiBrain : Component
{
    private AiSight? sight;
    private AiFire? fire;
    private AiHealth? health;
    private AiActor? actor;
    private PathFollower? follower;
    private IAnimationDriver? animation;
    private float processLeft;

    /// <summary>The state now.</summary>
    public AiState State { get; private set; } = AiState.Idle;

    /// <summary>The state taken at the next update, if a request is waiting.</summary>
    public AiState? PendingState { get; private set; }

    /// <summary>The running process, or null.</summary>
    public string? Process { get; private set; }

    /// <summary>True while a process runs.</summary>
    public bool IsProcessRunning => Process is not null;

    /// <summary>Raised when the state changes, with the new state.</summary>
    public event Action<AiState>? StateChanged;

    /// <summary>
    /// Any phase: asks for a state, taken at the next update. Without <paramref name="forceRestart"/>
    /// the request is skipped when the brain is already in that state with nothing pending; without
    /// <paramref name="cancelProcess"/> it is skipped while a process runs. True when taken.
    /// </summary>
    public bool RequestState(AiState state, bool forceRestart = false, bool cancelProcess = false)
    {
        if (State == AiState.Dead || state is AiState.Dead or AiState.Engaged)
        {
            return false;
        }

        if (IsProcessRunning)
        {
            if (!cancelProcess)
            {
                return false;
            }

            EndProcess();
        }

        if (!forceRestart && PendingState is null && State == state)
        {
            return false;
        }

        PendingState = state;
        return true;
    }

    /// <summary>Any phase: asks for idle without a restart and without cancelling a process.</summary>
    public bool SetIdle() => RequestState(AiState.Idle);

    /// <summary>Any phase: asks for alerted idle without a restart and without cancelling a process.</summary>
    public bool SetAlertedIdle() => RequestState(AiState.AlertedIdle);

    /// <summary>Any phase: asks for patrol without a restart and without cancelling a process.</summary>
    public bool SetPatrol() => RequestState(AiState.Patrol);

    /// <summary>Any phase: starts a process that blocks requests for the game seconds given.</summary>
    public void RunProcess(string name, float seconds)
    {
        Process = name;
        processLeft = MathF.Max(seconds, 0f);
    }

    /// <summary>When first run: finds the character's parts on its object.</summary>
    protected override void OnFirstRun()
    {
        sight = GetComponent<AiSight>();
        fire = GetComponent<AiFire>();
        health = GetComponent<AiHealth>();
        actor = GetComponent<AiActor>();
        follower = GetComponent<PathFollower>();
        animation = GetComponentInChildren<IAnimationDriver>();
        SetBools(aim: fire?.AlwaysAim ?? false, cover: false, alert: false);
    }

    /// <summary>Per frame: death, the running process, a waiting request, then what the state does.</summary>
    protected override void OnUpdate()
    {
        if (State == AiState.Dead)
        {
            return;
        }

        if ((health?.IsDead ?? false) || actor is { isAlive: false })
        {
            Enter(AiState.Dead);
            return;
        }

        var dt = Owner.Engine.Clock.Delta;
        if (IsProcessRunning)
        {
            processLeft -= dt;
            if (processLeft <= 0f)
            {
                EndProcess();
            }
        }

        if (PendingState is { } next && !IsProcessRunning)
        {
            PendingState = null;
            Enter(next);
        }

        var target = sight?.SeesTarget == true ? sight.Target : null;
        if (target is not null && State != AiState.Engaged)
        {
            Enter(AiState.Engaged);
        }

        if (State == AiState.Engaged)
        {
            UpdateEngaged(target, dt);
        }
        else if (fire is not null)
        {
            animation?.SetBool(AiAnimation.Aim, fire.AlwaysAim);
        }
    }

    private void EndProcess()
    {
        Process = null;
        processLeft = 0f;
    }

    private void Enter(AiState state)
    {
        var from = State;
        State = state;
        if (from == AiState.Engaged && state != AiState.Engaged)
        {
            LeaveCombat(state);
        }

        switch (state)
        {
            case AiState.Engaged:
                EnterCombat();
                break;
            case AiState.Patrol:
                follower?.Resume();
                SetBools(aim: fire?.AlwaysAim ?? false, cover: false, alert: false);
                break;
            case AiState.Dead:
                EndProcess();
                PendingState = null;
                SetBools(aim: false, cover: false, alert: false);
                break;
            default:
                SetBools(aim: fire?.AlwaysAim ?? false, cover: false, alert: state == AiState.AlertedIdle);
                break;
        }

        if (from != state)
        {
            StateChanged?.Invoke(state);
        }
    }

    private void SetBools(bool aim, bool cover, bool alert)
    {
        if (animation is null)
        {
            return;
        }

        animation.SetBool(AiAnimation.Aim, aim);
        animation.SetBool(AiAnimation.Cover, cover);
        animation.SetBool(AiAnimation.Alert, alert);
    }
}
