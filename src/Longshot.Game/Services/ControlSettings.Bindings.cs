using Longshot.Platform.Input;
using Longshot.Platform.Logging;
using Longshot.Platform.Services;

namespace Longshot.Game.Services;

public static partial class ControlSettings
{
    /// <summary>Start of the preference key of an action's binding: "Binding.Fire" holds e.g. "Mouse:Left".</summary>
    public const string BindingKeyPrefix = "Binding.";

    /// <summary>The preference key of an action's binding.</summary>
    public static string BindingKey(InputAction action) => BindingKeyPrefix + action;

    /// <summary>
    /// Binds an action and stores it; refused, with the action that holds the binding, when another
    /// action has it. Any phase.
    /// </summary>
    public static bool TryBind(InputAction action, InputBinding binding, out InputAction? conflict)
    {
        if (!InputBindings.TryBind(action, binding, out conflict))
        {
            return false;
        }

        Store(action);
        return true;
    }

    /// <summary>Puts every binding back on its default and removes the stored ones. Any phase.</summary>
    public static void ResetBindings()
    {
        InputBindings.ResetToDefaults();
        foreach (var action in InputBindings.Actions)
        {
            Preferences.DeleteKey(BindingKey(action));
        }
    }

    // A stored binding that cannot be read, or that another action still holds once every stored
    // binding has had its turn, is logged and left on its default; the file keeps it untouched.
    // Passes repeat because a stored binding may take what another action held by default until
    // that action's own stored binding moved it.
    private static void ApplyBindings()
    {
        var pending = new List<(InputAction Action, InputBinding Binding)>();
        foreach (var action in InputBindings.Actions)
        {
            var key = BindingKey(action);
            if (!Preferences.HasKey(key))
            {
                continue;
            }

            var text = Preferences.GetString(key, string.Empty);
            if (InputBinding.TryParse(text, out var binding))
            {
                pending.Add((action, binding.Value));
            }
            else
            {
                Log.Warn($"Binding \"{text}\" for {action} in the preferences is not a key, button or wheel; keeping {InputBindings.Get(action).DisplayName}");
            }
        }

        var again = true;
        while (again)
        {
            again = BindPass(pending);
        }

        foreach (var (action, binding) in pending)
        {
            Log.Warn($"Binding {binding.DisplayName} for {action} in the preferences is already {InputBindings.Holder(binding)}; keeping {InputBindings.Get(action).DisplayName}");
        }
    }

    // One pass in the actions' order; an action waits while one listed before it still wants the same
    // binding, so of two stored claims the earlier action's wins. True when something was bound.
    private static bool BindPass(List<(InputAction Action, InputBinding Binding)> pending)
    {
        var bound = false;
        for (var i = 0; i < pending.Count; i++)
        {
            var (action, binding) = pending[i];
            if (pending.Take(i).Any(p => p.Binding == binding) || !InputBindings.TryBind(action, binding, out _))
            {
                continue;
            }

            pending.RemoveAt(i--);
            bound = true;
        }

        return bound && pending.Count > 0;
    }

    private static void Store(InputAction action)
    {
        var binding = InputBindings.Get(action);
        if (binding == InputBindings.Default(action))
        {
            Preferences.DeleteKey(BindingKey(action));
        }
        else
        {
            Preferences.SetString(BindingKey(action), binding.ToString());
        }
    }
}
