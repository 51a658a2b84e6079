/*
 * Checks the life of a ParticleEmitter's burst: how long particles live, how they move and change
 * with game time, that a seed repeats them, and what empties the effect. The tests call Play, step
 * the host in frames of 1/60 s and read the live particles from the emitter. Time and the random
 * seed both come from the host, so a test that compares seeds makes a new host for each run.
 */
using System.Numerics;
using Tessera.Engine;
using Tessera.Engine.Hosting;

namespace Tessera.Tests.Engine;

public class ParticleTests
{
    static ParticleEmitter Emitter(int count = 30)
    {
        var emitter = new GameObject("fx").AddComponent<ParticleEmitter>();
        emitter.burstCount = count;
        emitter.minLifetime = 0.5f;
        emitter.maxLifetime = 1f;
        return emitter;
    }

    [Fact]
    public void Particles_die_when_their_lifetime_is_over()
    {
        var host = new HeadlessHost();
        var emitter = Emitter();
        emitter.Play();
        Assert.Equal(30, emitter.particleCount);
        Assert.True(emitter.isPlaying);

        // Lifetimes lie between 0.5 and 1 s. At 0.45 s all 30 must live, at 0.75 s only some, and
        // at 1.05 s none.
        host.RunFor(0.45f);
        Assert.Equal(30, emitter.particleCount);
        host.RunFor(0.3f);
        Assert.InRange(emitter.particleCount, 1, 29);
        foreach (var p in emitter.particles) Assert.True(p.age < p.lifetime);
        host.RunFor(0.3f);
        Assert.Equal(0, emitter.particleCount);
        Assert.False(emitter.isPlaying);
    }

    [Fact]
    public void Particles_move_fall_and_fade_from_start_to_end_and_follow_game_time()
    {
        var host = new HeadlessHost();
        var emitter = Emitter(1);
        emitter.minLifetime = emitter.maxLifetime = 2f;
        emitter.minSpeed = emitter.maxSpeed = 3f;
        emitter.direction = 0f;
        emitter.spread = 0f;
        emitter.startSize = 1f;
        emitter.endSize = 0f;
        emitter.transform.position = new Vector3(1, 1, 0);
        emitter.Play();

        // 60 steps are one second, half of the lifetime. At speed 3 the particle moves from x 1 to
        // 4, while size and alpha are halfway down at 0.5. With no vertical speed at the start,
        // the drop in y comes from gravity alone.
        host.Step(60);
        var p = emitter.particles[0];
        Assert.Equal(4f, p.position.X, 3);
        Assert.True(p.position.Y < 1f - 4f);
        Assert.Equal(0.5f, p.size, 3);
        Assert.Equal(0.5f, p.color.a, 3);

        Time.timeScale = 0f;
        host.Step(60);
        Assert.Equal(0.5f, emitter.particles[0].size, 3);
    }

    [Fact]
    public void The_same_seed_throws_the_same_particles_and_a_stopped_or_pooled_away_effect_is_empty()
    {
        Vector3[] Positions(int seed)
        {
            var host = new HeadlessHost(seed);
            var emitter = Emitter(5);
            emitter.Play();
            host.Step(10);
            return emitter.particles.ToArray().Select(p => p.position).ToArray();
        }
        Assert.Equal(Positions(7), Positions(7));
        Assert.NotEqual(Positions(7), Positions(8));

        new HeadlessHost();
        var fx = Emitter();
        fx.playOnEnable = true;
        fx.gameObject.SetActive(false);
        // The flag was set after the object was first enabled, so it takes this off and on to
        // start the burst.
        fx.gameObject.SetActive(true);
        Assert.Equal(30, fx.particleCount);
        fx.gameObject.SetActive(false);
        Assert.Equal(0, fx.particleCount);
        // The object is still inactive here, and Stop must leave the emitter not playing all the
        // same.
        fx.Play();
        fx.Stop();
        Assert.False(fx.isPlaying);
    }
}
