using Engine.Core;

namespace Engine.Physics;

public static class PhysicsWorldExtensions
{
    /// <summary>The world's 2D physics (queries, gravity, stepping), created on first use.</summary>
    public static PhysicsWorld2D Physics2D(this World world) => world.GetOrAddSystem(w => new PhysicsWorld2D(w));
}
