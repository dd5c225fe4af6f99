namespace Ragbow.Platform;

// Placeholder: replaced by the physics adapter.
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }
    public bool Enabled { get; set; } = true;
}
