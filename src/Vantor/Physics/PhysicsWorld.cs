using Jitter2;

namespace Vantor.Physics;

/// <summary>The physics world of one runtime, on Jitter2.</summary>
public sealed class PhysicsWorld : IDisposable
{
    private readonly Runtime runtime;

    internal PhysicsWorld(Runtime runtime)
    {
        this.runtime = runtime;
        World = new World();
        World.Gravity = new System.Numerics.Vector3(0f, -9.81f, 0f);
    }

    internal World World { get; }

    internal void Simulate(float deltaTime) => World.Step(deltaTime, false);

    internal void DispatchEvents()
    {
    }

    public void Dispose() => World.Dispose();
}
