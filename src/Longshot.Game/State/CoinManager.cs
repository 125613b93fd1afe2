using Longshot.Platform.Core;

namespace Longshot.Game.State;

/// <summary>The coin balance, on the root game-state object. Changes are not saved here: callers save.</summary>
public sealed class CoinManager : Component
{
    private int _coins;

    /// <summary>The live coin manager, set when it is created; null before.</summary>
    public static CoinManager? Instance { get; private set; }

    /// <summary>Raised with the new balance after every <see cref="AddCoins"/> or <see cref="RemoveCoins"/>, and at the first run.</summary>
    public static event Action<int> CoinsUpdated = delegate { };

    /// <summary>The balance, read and written plainly: no event, no save.</summary>
    public int Coins
    {
        get => _coins;
        set => _coins = value;
    }

    /// <summary>Adds to the balance (no upper limit) and raises <see cref="CoinsUpdated"/>; any phase, main thread.</summary>
    public void AddCoins(int amount)
    {
        _coins += amount;
        CoinsUpdated(_coins);
    }

    /// <summary>Subtracts from the balance without checking it and raises <see cref="CoinsUpdated"/>.</summary>
    public void RemoveCoins(int amount)
    {
        _coins -= amount;
        CoinsUpdated(_coins);
    }

    /// <summary>Publishes the instance; also called by the root when the engine holds creation back in a scene build.</summary>
    internal void Publish() => Instance = this;

    /// <summary>Creation: publishes the instance.</summary>
    protected override void OnCreated() => Publish();

    /// <summary>First run: a negative balance from the file becomes 0 (not saved), then listeners hear the balance.</summary>
    protected override void OnFirstRun()
    {
        if (_coins < 0) _coins = 0;
        CoinsUpdated(_coins);
    }

    [ResetOnNewHost]
    private static void ResetListeners() => CoinsUpdated = delegate { };
}
