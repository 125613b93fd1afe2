/*
 * Checks a pool that builds objects from a template on demand, hands them out switched off and
 * reuses them once they are inactive again. With a limit of two, a third request while both are
 * out takes back the one handed out first.
 */
using Longshot.Platform.Core;
using Longshot.Platform.Hosting;
using Longshot.Platform.Pooling;

namespace Longshot.Platform.Tests.Ballistics;

public sealed class ObjectPoolTests : IDisposable
{
    private readonly HeadlessHost host = new(_ => { });

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_pool_hands_out_inactive_copies_takes_them_back_when_they_switch_off_and_recycles_at_its_limit()
    {
        var built = 0;
        var pool = new SceneObject("Shells").AddComponent<ObjectPool>();
        pool.InitialSize = 0;
        pool.MaxSize = 2;
        pool.Template = () =>
        {
            // Counts real builds, which tells a new shell from a reused one.
            built++;
            var shell = new SceneObject("Shell");
            shell.AddComponent<PooledLifetime>().Lifetime = 0.5f;
            return shell;
        };

        var a = pool.Take()!;
        Assert.False(a.ActiveSelf);
        a.SetActive(true);
        var b = pool.Take()!;
        b.SetActive(true);
        Assert.NotSame(a, b);

        // Both shells are active and the limit is 2, so the pool switches off the oldest, a, and
        // hands it out again.
        var c = pool.Take()!;
        Assert.Same(a, c);
        Assert.False(a.ActiveSelf);
        c.SetActive(true);

        // Outlasts the 0.5 second lifetime, after which both shells have switched themselves off.
        host.StepSeconds(0.6);
        Assert.False(a.ActiveSelf || b.ActiveSelf);
        Assert.Same(a, pool.Take());
        // Four requests in all, yet only two shells were ever built.
        Assert.Equal(2, built);
        Assert.Equal(2, pool.Count);
    }

    [Fact]
    public void A_pool_without_a_template_gives_nothing_and_says_why()
    {
        var pool = new SceneObject("Flashes").AddComponent<ObjectPool>();
        Assert.Null(pool.Take());
        Assert.True(host.Logged("Object pool Flashes has no template."));
    }
}
