namespace Longshot.Game.Level;

/// <summary>The coin sums of a won level, as the win screen shows them.</summary>
public readonly record struct RewardSums(int KillCash, int HeadCash, int TimeCash, int Total);

/// <summary>The reward formulas of the win screen and of the doubled reward.</summary>
public static class KillRewards
{
    /// <summary>The head-shot bonus every win adds on top of the head-shot cash.</summary>
    public const int HeadBonus = 50;

    /// <summary>Kill cash, head cash with its bonus, the time reward, and their total.</summary>
    public static RewardSums Win(int totalKill, int killReward, int totalKillHead, int headShotReward, int timeReward)
    {
        var kill = totalKill * killReward;
        var head = (totalKillHead * headShotReward) + HeadBonus;
        return new RewardSums(kill, head, timeReward, kill + head + timeReward);
    }

    /// <summary>The doubled reward: the texts without the bonus, and the extra coins paid (shown doubled).</summary>
    public static (RewardSums Shown, int Extra) Double(int totalKill, int killReward, int totalKillHead, int headShotReward, int timeReward)
    {
        var kill = totalKill * killReward;
        var head = totalKillHead * headShotReward;
        var extra = headShotReward + kill + timeReward;
        return (new RewardSums(kill, head, timeReward, extra * 2), extra);
    }
}
