/*
 * Times two physics operations on one shared world: a point query and a fixed step. Setup lays out
 * a grid of boxes, a floor and falling balls, then simulates; each measured step moves that same
 * world further on.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Physics;
using Engine.Runtime;

namespace Bench.Physics;

/// <summary>
/// A busy play scene: many static touch colliders, a floor and a shower of water balls. Measures the
/// per-touch query (every collider under a point) and one fixed physics step.
/// </summary>
[MemoryDiagnoser]
public class PhysicsBenchmarks
{
    World _world = null!;
    PhysicsWorld2D _physics = null!;
    readonly List<RaycastHit2D> _hits = new();

    [Params(20, 100)]
    public int Balls;

    [GlobalSetup]
    public void Setup()
    {
        _world = new World(Game.App.GameBoot.ForThisGame(new WorldOptions { SettingsPath = Path.Combine(Path.GetTempPath(), "bench-physics.json") }));
        _world.Log.WriteToConsole = false;
        _physics = _world.Physics2D();
        for (var i = 0; i < 60; i++)
        {
            var touch = new GameObject(_world, "touch" + i);
            // Integer division gives rows of ten, one unit apart: object 35 lands at (0, 0). Its
            // box reaches 0.4 each way, so the query point (0.1, 0.1) lies inside it.
            touch.Transform.Position = new Vector3(i % 10 - 5, i / 10 - 3, 0);
            touch.AddComponent<BoxCollider2D>().Size = new Vector2(0.8f, 0.8f);
        }
        var floor = new GameObject(_world, "floor");
        floor.Transform.Position = new Vector3(0, -4, 0);
        floor.AddComponent<BoxCollider2D>().Size = new Vector2(20, 1);
        for (var i = 0; i < Balls; i++)
        {
            var ball = new GameObject(_world, "ball" + i);
            // Twenty balls to a row: 100 balls fill five rows, at heights 5 to 9.
            ball.Transform.Position = new Vector3(i % 20 - 10, 5 + i / 20, 0);
            ball.AddComponent<CircleCollider2D>().Radius = 0.2f;
            ball.AddComponent<Rigidbody2D>();
        }
        // Two simulated seconds pass before measuring, so the balls have already left their
        // starting rows.
        for (var i = 0; i < 100; i++) _physics.Simulate(0.02f);
    }

    [Benchmark]
    public int CollidersUnderPoint() => _physics.RaycastAll(new Vector2(0.1f, 0.1f), Vector2.Zero, 1000, _hits);

    [Benchmark]
    public void FixedStep() => _physics.Simulate(0.02f);
}
