using System.Diagnostics.CodeAnalysis;

namespace Ragbow.Platform;

/// <summary>
/// A part attached to one scene object. Engine components react to the object's life through the
/// internal hooks; the game extends <see cref="Behaviour"/> instead.
/// </summary>
public abstract class Component
{
    private SceneObject? owner;

    [SuppressMessage("Naming", "CA1720", Justification = "The scene object it belongs to: the word every behaviour reads.")]
    public SceneObject Object => owner ?? throw new InvalidOperationException("The component is not attached.");
    public Transform Transform => Object.Transform;
    public Runtime Runtime => Object.Runtime;
    internal bool IsAttached => owner != null;

    internal void Attach(SceneObject obj) => owner = obj;

    /// <summary>Right after the component joined its object.</summary>
    internal virtual void Attached() { }

    /// <summary>The object became active or inactive in the hierarchy.</summary>
    internal virtual void ActiveChanged(bool activeInHierarchy) { }

    /// <summary>The object's layer changed.</summary>
    internal virtual void LayerChanged() { }

    /// <summary>The object is being removed; the component ends with it.</summary>
    internal virtual void Destroyed() { }

    /// <summary>Advances time-driven state once a frame (animators, emitters).</summary>
    internal virtual void Advance(double scaledSeconds, double unscaledSeconds) { }

    internal virtual bool Advances => false;

    /// <summary>Adds what this component shows to the frame's draw list.</summary>
    internal virtual void Draw(DrawList list) { }

    internal virtual bool Draws => false;
}
