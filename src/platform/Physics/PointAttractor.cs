namespace Ragbow.Platform;

/// <summary>
/// A pull toward its object's position: every physics step, each dynamic body (other than its own
/// object's and those under it) whose centre lies within <see cref="Radius"/> is accelerated toward it
/// by <see cref="Strength"/> units a second squared, whatever its mass. Pulls only while its object is
/// active in the hierarchy and it is enabled.
/// </summary>
public sealed class PointAttractor : Component
{
    public float Strength { get; set; } = 20;
    public float Radius { get; set; } = 4;
    public bool Enabled { get; set; } = true;

    internal override void Attached() => Runtime.Physics.Add(this);

    internal override void Destroyed() => Runtime.Physics.Remove(this);
}
