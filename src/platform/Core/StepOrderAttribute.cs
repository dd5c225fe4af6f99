namespace Ragbow.Platform;

/// <summary>Lower runs first within a frame, a physics step and the two sides of a contact (default 0).</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true, AllowMultiple = false)]
public sealed class StepOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}
