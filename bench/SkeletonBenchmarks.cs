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
        foreach (var (skeleton, state) in _cast)
        {
            state.Update(1f / 30f);
            state.Apply(skeleton);
            skeleton.UpdateWorldTransform();
            SkeletonPuppet.Draw(_graphics, skeleton, Matrix3x2.Identity, Color.White);
        }
    }

    sealed class NullGraphics : IGraphics
    {
        public void FillRect(in Matrix3x2 matrix, Rect rect, Color color) { }
        public void FillRoundedRect(in Matrix3x2 matrix, Rect rect, float radius, Color color) { }
        public void FillEllipse(in Matrix3x2 matrix, Vector2 center, Vector2 radii, Color color) { }
        public void FillPolygon(in Matrix3x2 matrix, ReadOnlySpan<Vector2> points, Color color) { }
        public void DrawLine(in Matrix3x2 matrix, Vector2 a, Vector2 b, float width, Color colorA, Color colorB) { }
        public void DrawTexture(in Matrix3x2 matrix, Texture2D texture, Rect source, Rect rect, Color tint) { }
        public void DrawText(in Matrix3x2 matrix, string text, Vector2 position, float size, Color color, TextAlign align = TextAlign.Center) { }
        public Vector2 MeasureText(string text, float size) => Vector2.Zero;
    }
}
