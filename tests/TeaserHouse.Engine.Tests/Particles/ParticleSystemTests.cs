/*
 * Checks bursts spawned through world.Particles: a hidden template node is copied, the copy is
 * placed and shown, and its ParticleEffect simulates as the world steps. Fixture builds the world,
 * a transformed holder and the template; each caller disposes the world. Tests advance time only
 * through world.Step, so results depend on the seed, the step sizes and the game clock. A finished
 * copy is destroyed while its template stays for the next spawn.
 */
using System.Numerics;
using Microsoft.Extensions.Logging;
using TeaserHouse.Engine.Core;
using TeaserHouse.Engine.Particles;
using TeaserHouse.Engine.Scene;

namespace TeaserHouse.Engine.Tests.Particles;

public class ParticleSystemTests
{
    private static (World world, SceneNode template, SceneNode holder) Fixture(int seed, ParticleEffect? effect = null)
    {
        var world = new World(new WorldOptions { Seed = seed });
        // The offset, double scale and 30 degree turn make world and local coordinates differ, so
        // a spawn that copied the world position straight into local space would land in the wrong
        // place.
        var holder = new SceneNode("holder") { AnchoredPosition = new(200, -100), LocalScale = new(2, 2, 1), RotationZ = 30 };
        world.Root.AddChild(holder);
        var template = new SceneNode("sparkles") { RotationZ = 45 };
        template.SetActive(false);
        template.AddComponent(effect ?? new ParticleEffect { count = 12, lifetime = 0.5f, spin = 90, gravity = 300 });
        holder.AddChild(template);
        return (world, template, holder);
    }

    [Fact]
    public void ACopyAppearsShownAndUprightAtTheWorldPosition()
    {
        var (world, template, holder) = Fixture(1);
        using var _ = world;

        var copy = world.Particles.Spawn(template, new Vector3(-150, 320, 0))!;

        Assert.NotSame(template, copy);
        Assert.Same(holder, copy.Parent);
        Assert.True(copy.ActiveInHierarchy);
        Assert.Equal(-150, copy.Position.X, 3);
        Assert.Equal(320, copy.Position.Y, 3);
        // The copy is upright although holder and template are turned by 30 and 45 degrees.
        // Comparing through DeltaAngle lets an angle just under 360 count as close to 0.
        Assert.Equal(0, Angles.DeltaAngle(0, copy.EulerAngles.Z), 3);
        world.Step(0.1f);
        // Only 0.1 s of the 0.5 s lifetime has passed, so the whole burst of 12 is still alive.
        Assert.Equal(12, copy.GetComponent<ParticleEffect>()!.Live.Count);
        Assert.False(template.ActiveSelf);
        Assert.Empty(template.GetComponent<ParticleEffect>()!.Live);
    }

    [Fact]
    public void AGivenParentHoldsTheCopy()
    {
        var (world, template, _) = Fixture(1);
        using var w = world;
        var layer = new SceneNode("effects");
        world.Root.AddChild(layer);

        var copy = world.Particles.Spawn(template, new Vector3(10, 20, 0), layer)!;

        Assert.Same(layer, copy.Parent);
        // The layer has no offset, turn or scale of its own, so the world position and the
        // anchored position are the same numbers.
        Assert.Equal(new Vector2(10, 20), copy.AnchoredPosition);
    }

    [Fact]
    public void TheSameSeedGivesTheSameBurstAndAnotherSeedAnother()
    {
        var a = Burst(seed: 7);
        var b = Burst(seed: 7);
        var c = Burst(seed: 8);

        Assert.Equal(a, b);
        Assert.NotEqual(a, c);
    }

    /// <summary>
    /// Takes a snapshot of the live particles as value tuples, so two bursts from different worlds
    /// compare by content. ToList runs before the world is disposed on return.
    /// </summary>
    private static List<(Vector2, float, float, Color4)> Burst(int seed)
    {
        var (world, template, _) = Fixture(seed);
        using var _ = world;
        var copy = world.Particles.Spawn(template, Vector3.Zero)!;
        world.Step(0.1f);
        world.Step(0.1f);
        return copy.GetComponent<ParticleEffect>()!.Live.Select(p => (p.Position, p.Size, p.Rotation, p.Color)).ToList();
    }

    [Fact]
    public void ParticlesMoveGrowAndFadeAsDescribed()
    {
        // Equal speed limits and zero spread take the randomness out of the motion. After half of
        // the 1 s lifetime x is 100 * 0.5 = 50, the size is midway between 10 and 30, and alpha is
        // half of 0x80 / 255, about 0.25.
        var effect = new ParticleEffect
        {
            count = 3, lifetime = 1f, speedMin = 100, speedMax = 100, angle = 0, spread = 0, gravity = 100,
            startSize = 10, endSize = 30, startColor = Color4.Parse("#ff000080"), endColor = Color4.Parse("#0000ff00"),
        };
        var (world, template, _) = Fixture(3, effect);
        using var _ = world;
        var copy = world.Particles.Spawn(template, Vector3.Zero)!;

        for (var i = 0; i < 5; i++) world.Step(0.1f);

        foreach (var p in copy.GetComponent<ParticleEffect>()!.Live)
        {
            Assert.Equal(50, p.Position.X, 2);
            // The range leaves room for stepwise integration: adding the pull to the speed before
            // each 0.1 s move gives -(1 + 2 + 3 + 4 + 5) = -15, whereas moving first would give
            // -10 and fail.
            Assert.InRange(p.Position.Y, -16f, -12f);   // half a second of a 100 units/s² pull: about -12.5
            Assert.Equal(20, p.Size, 2);
            Assert.Equal(0.5f, p.Color.R, 2);
            Assert.Equal(0.5f, p.Color.B, 2);
            Assert.Equal(0.25f, p.Color.A, 2);
        }
    }

    [Fact]
    public void TheCopyIsDestroyedWhenItsLastParticleIsDone()
    {
        var effect = new ParticleEffect { count = 10, lifetime = 0.5f, duration = 0.3f };
        var (world, template, holder) = Fixture(5, effect);
        using var _ = world;
        var copy = world.Particles.Spawn(template, Vector3.Zero)!;

        for (var i = 0; i < 7; i++) world.Step(0.1f);   // the last particles left at 0.3 s live until 0.8 s
        Assert.False(copy.IsDestroyed);
        Assert.NotEmpty(copy.GetComponent<ParticleEffect>()!.Live);

        // Ten steps in all reach 1.0 s, well past 0.8 s, so rounding in the summed step times
        // cannot decide the result.
        for (var i = 0; i < 3; i++) world.Step(0.1f);
        Assert.True(copy.IsDestroyed);
        Assert.DoesNotContain(copy, holder.Children);
        Assert.Empty(world.Particles.Running);
        Assert.False(template.IsDestroyed);
    }

    [Fact]
    public void AStoppedGameClockHoldsTheBurst()
    {
        var (world, template, _) = Fixture(2);
        using var _ = world;
        var copy = world.Particles.Spawn(template, Vector3.Zero)!;
        // The clock stops after the spawn but before the first step. The 20 steps then add up to 2
        // s, four times the lifetime, and would finish the burst if it ran on unscaled time.
        world.Time.TimeScale = 0;

        for (var i = 0; i < 20; i++) world.Step(0.1f);

        Assert.False(copy.IsDestroyed);
        Assert.All(copy.GetComponent<ParticleEffect>()!.Live, p => Assert.Equal(Vector2.Zero, p.Position));
    }

    [Fact]
    public void NoTemplateIsAWarningAndNoCopy()
    {
        using var world = new World();
        Assert.Null(world.Particles.Spawn(null, Vector3.Zero));
        Assert.Contains(world.Log.Recent, l => l.Level == LogLevel.Warning && l.Message.Contains("no template"));
    }
}
