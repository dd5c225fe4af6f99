namespace Ragbow.Platform;

// Placeholder: replaced by the UI system.
internal sealed class UiSystem(Runtime runtime)
{
    public Runtime Runtime { get; } = runtime;

    public void Dispatch(InputState input) => _ = input;
}
