namespace Pellumar.Engine;

public sealed partial class Stage
{
    public InputState Input { get; } = new();

    partial void DeliverInput()
    {
        Input.BeginFrame();
    }
}
