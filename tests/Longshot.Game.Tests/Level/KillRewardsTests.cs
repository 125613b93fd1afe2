/*
 * Checks the reward sums without a scene: 3 kills at 100 plus 50 and 20 make 370, and doubling
 * shows 740 while only 370 is extra.
 */
using Longshot.Game.Level;

namespace Longshot.Game.Tests.Level;

public sealed class KillRewardsTests
{
    [Fact]
    public void Win_reward_adds_the_head_bonus_and_the_double_reward_pays_twice_the_extra()
    {
        Assert.Equal(new RewardSums(300, 50, 20, 370), KillRewards.Win(3, 100, 0, 50, 20));

        var (shown, extra) = KillRewards.Double(3, 100, 0, 50, 20);
        Assert.Equal(new RewardSums(300, 0, 20, 740), shown);
        Assert.Equal(370, extra);
    }
}
