/*
 * Checks that playing a state the animator lacks logs a warning and drops the completion callback,
 * even after a second of frames.
 */
namespace Marrowby.Kit.Tests.Lib;

public sealed class AnimationExtensionsTests : WorldTest
{
    [Fact]
    public void AMissingStateWarnsAndNeverCallsBack()
    {
        var animator = new SceneObject("bot").AddComponent<Animator>();
        var called = false;

        animator.Play("Jump", () => called = true);
        World.Step(10, 0.1f);

        Assert.False(called);
        Assert.True(Logs.Contains("Animation clip 'Jump' not found!", LogLevel.Warning));
    }
}
