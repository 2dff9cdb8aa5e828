/*
 * Times the animation work for a cast of skeletons, from advancing the clock to issuing the draw
 * calls. Setup reads the skeleton files in the asset folder and pairs each skeleton with its own
 * looping state; the benchmark then walks those pairs.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Diagnostics;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Resources;
using Engine.Skeletal;

namespace Bench;

/// <summary>One frame of a crowded scene: 24 characters advanced, posed and drawn. Expected to allocate nothing.</summary>
[MemoryDiagnoser]
public class SkeletonBenchmarks
{
    readonly List<(Skeleton Skeleton, AnimationState State)> _cast = new();
    readonly NullGraphics _graphics = new();

    [GlobalSetup]
    public void Setup()
    {
        var log = new Log { WriteToConsole = false };
        var folder = Path.Combine(ResourceStore.FindAssetRoot(), SkeletonDataStore.Folder);
        foreach (var file in Directory.EnumerateFiles(folder, "*.json"))
        {
            var data = SkeletonJson.Read(Path.GetFileNameWithoutExtension(file), File.ReadAllText(file), log)!;
            // Each file adds two cast members, one per animation, so the cast grows with the
            // folder: 12 files give 24.
            foreach (var anim in new[] { "idle", "walk" })
            {
                var state = new AnimationState(data, log);
                state.SetAnimation(0, anim, true);
                _cast.Add((new Skeleton(data, log), state));
            }
        }
    }

    [Benchmark]
    public void UpdatePoseAndDraw()
    {
        // The order matters: the state advances, its pose is applied to the skeleton, and world
        // transforms are computed from that pose before drawing reads them.
        foreach (var (skeleton, state) in _cast)
        {
            state.Update(1f / 30f);
            state.Apply(skeleton);
            skeleton.UpdateWorldTransform();
            SkeletonPuppet.Draw(_graphics, skeleton, Matrix3x2.Identity, Color.White);
        }
    }
}
