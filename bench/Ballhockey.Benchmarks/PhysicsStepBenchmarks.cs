/*
 * Builds one walled world without gravity and times a step and a ray cast in it. The world is not
 * reset between invocations, so each step goes on from where the last one left the bodies, and the
 * ray starts wherever the ball then is.
 */
using System.Numerics;
using Ballhockey.Platform.Physics;
using BenchmarkDotNet.Attributes;

namespace Ballhockey.Benchmarks;

/// <summary>One frame of a mini-game field: a closed rink, a ball and a crowd of players chasing about.</summary>
[MemoryDiagnoser]
public class PhysicsStepBenchmarks : IDisposable
{
    private const int Players = 16;
    private PhysicsWorld world = null!;
    private PhysicsBody ball = null!;

    [GlobalSetup]
    public void SetUp()
    {
        world = new PhysicsWorld { Gravity = Vector2.Zero };
        foreach (var (x, y, w, h) in new[] { (0f, -5f, 12f, 0.5f), (0f, 5f, 12f, 0.5f), (-6f, 0f, 0.5f, 10f), (6f, 0f, 0.5f, 10f) })
        {
            world.CreateBody(BodyKind.Static, new Vector2(x, y), "Wall").AddBox(w, h);
        }

        for (var i = 0; i < Players; i++)
        {
            // Two rows of eight, 1.3 apart, which leaves circles of radius 0.3 clear of each
            // other. Player 10 starts at x = -1.9, y = 2.
            var player = world.CreateBody(BodyKind.Dynamic, new Vector2(-4.5f + (i % 8 * 1.3f), i < 8 ? -2f : 2f), "Enemy");
            player.AddCircle(0.3f);
            player.FixedRotation = true;
            // Cosine and sine of the same angle give each player speed 1 in a different direction.
            player.LinearVelocity = new Vector2(MathF.Cos(i), MathF.Sin(i));
        }

        ball = world.CreateBody(BodyKind.Dynamic, Vector2.Zero, "Ball");
        ball.AddCircle(0.15f);
        ball.Bullet = true;
        ball.LinearVelocity = new Vector2(3f, 1.2f);
        // An empty handler gives the ball's contact event a subscriber, so calling one is part of
        // the measured step.
        ball.ContactBegin += _ => { };
    }

    [GlobalCleanup]
    public void Dispose()
    {
        world.Dispose();
        GC.SuppressFinalize(this);
    }

    [Benchmark]
    public void StepOneFrame() => world.Step(1f / 60f);

    [Benchmark]
    public int RayCastAcrossTheField() => world.RayCastAll(ball.Position, new Vector2(-6f, -5f)).Count;
}
