using Longshot.Platform.Input;

namespace Longshot.Platform.Core;

/// <summary>
/// One run of the game world: objects, scenes, time, sequences, input and the frame loop that
/// hosts drive. A frame runs: input; first runs; per-frame hooks; sequences and delayed calls;
/// physics; after-frame hooks; drawing; end-of-frame sequences; destroys; scene swap.
/// Everything runs on the thread that calls <see cref="Frame"/>.
/// </summary>
public sealed class Engine
{
    private static Engine? current;
    private readonly List<IFrameSystem> systems = [];
    private InputState inputState = new();

    /// <summary>Makes a new engine and makes it the current one.</summary>
    public Engine(IInputSource? input = null)
    {
        Clock = new Clock();
        Objects = new ObjectRegistry(this);
        Sequences = new SequenceRunner(Clock);
        DelayedCalls = new DelayedCallScheduler(Clock);
        Scenes = new SceneManager(this);
        Input = input ?? new ScriptedInput();
        Become();
    }

    /// <summary>The engine that game code talks to.</summary>
    public static Engine Current => current ?? throw new InvalidOperationException("No engine is running.");

    /// <summary>True when an engine has been made.</summary>
    public static bool HasCurrent => current is not null;

    /// <summary>Time of this run.</summary>
    public Clock Clock { get; }

    /// <summary>Objects and components of this run.</summary>
    public ObjectRegistry Objects { get; }

    /// <summary>Running timed sequences.</summary>
    public SequenceRunner Sequences { get; }

    /// <summary>Pending delayed calls.</summary>
    public DelayedCallScheduler DelayedCalls { get; }

    /// <summary>Scene registry and loading.</summary>
    public SceneManager Scenes { get; }

    /// <summary>Where input comes from this run.</summary>
    public IInputSource Input { get; set; }

    /// <summary>The input of the current frame.</summary>
    public InputState InputState
    {
        get => inputState;
        private set
        {
            inputState = value;
            Become();
        }
    }

    /// <summary>True while a frame is running.</summary>
    public bool InFrame { get; private set; }

    /// <summary>Set by a host or the game to ask the loop to end after this frame.</summary>
    public bool QuitRequested { get; set; }

    /// <summary>Adds a system that runs at the frame phases; systems run in the order added.</summary>
    public void AddSystem(IFrameSystem system) => systems.Add(system);

    /// <summary>Takes a system out of the frame.</summary>
    public void RemoveSystem(IFrameSystem system) => systems.Remove(system);

    /// <summary>The first added system of a type, or null.</summary>
    public T? GetSystem<T>()
        where T : class, IFrameSystem
    {
        foreach (var s in systems)
        {
            if (s is T match)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>Runs one whole frame that lasted <paramref name="realSeconds"/>.</summary>
    public void Frame(float realSeconds)
    {
        Become();
        InFrame = true;
        try
        {
            Clock.Advance(realSeconds);
            InputState = Input.Read(Clock.FrameCount);
            InputState.RealSeconds = Clock.UnscaledDelta;
            RunSystems(FramePhase.Input);
            Objects.RunFirstRuns();
            Objects.RunUpdates();
            Sequences.Resume(endOfFrame: false);
            DelayedCalls.RunDue();
            RunSystems(FramePhase.Physics);
            Objects.RunLateUpdates();
            RunSystems(FramePhase.PreRender);
            RunSystems(FramePhase.Render);
            Sequences.Resume(endOfFrame: true);
            Objects.FlushDestroys();
        }
        finally
        {
            InFrame = false;
        }

        Scenes.Advance();
    }

    /// <summary>Tells every live component that the application quits; hosts call it once when the loop ends.</summary>
    public void Shutdown()
    {
        Become();
        foreach (var component in Objects.FindComponents<Component>())
        {
            if (component.IsCreated)
            {
                component.Guard("OnQuitting", component.RunQuitting);
            }
        }
    }

    private void RunSystems(FramePhase phase)
    {
        for (var i = 0; i < systems.Count; i++)
        {
            systems[i].Run(phase);
        }
    }

    // The running engine is the one game code talks to, and its input is what the input facade reads.
    private void Become()
    {
        current = this;
        global::Longshot.Platform.Input.InputState.Current = inputState;
    }
}
