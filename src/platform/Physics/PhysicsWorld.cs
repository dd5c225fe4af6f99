namespace Ragbow.Platform;

// Placeholder: replaced by the physics adapter.
public sealed class PhysicsWorld
{
    internal PhysicsWorld(Runtime runtime) => _ = runtime;

    internal void Step(float dt) => _ = dt;

    internal void DeliverContacts() { }
}
