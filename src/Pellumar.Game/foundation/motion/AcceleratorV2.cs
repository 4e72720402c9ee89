namespace Pellumar.Game.Foundation;

/// <summary>A display object that flies to a point and calls back once. Its owner steps it, and resets it before another flight.</summary>
public class AcceleratorV2 : EasyBehaviour
{
    readonly AcceleratorClass _acceleratorX = new(1f);
    readonly AcceleratorClass _acceleratorY = new(1f);
    OnReachedDestination? _onReachedDestination;
    bool _reachedDestination;

    public delegate void OnReachedDestination(AcceleratorV2 inMover);

    /// <summary>Flies from a point of the world to a local one.</summary>
    public void Accelerate(float inStartX, float inStartY, float inTargetX, float inTargetY, float inAcceleration, OnReachedDestination? inCallback)
    {
        Node.Active = true;
        Node.WorldPosition = new Vector3(inStartX, inStartY, 0f);
        Plan(inTargetX, inTargetY, inAcceleration, inCallback);
    }

    /// <summary>Flies between two local points.</summary>
    public void AccelerateInUI(float inStartX, float inStartY, float inTargetX, float inTargetY, float inAcceleration, OnReachedDestination? inCallback)
    {
        Node.Active = true;
        Node.Position = new Vector3(inStartX, inStartY, 0f);
        Plan(inTargetX, inTargetY, inAcceleration, inCallback);
    }

    public void FrameUpdate()
    {
        if (_reachedDestination)
            return;

        x = _acceleratorX.FrameUpdate();
        y = _acceleratorY.FrameUpdate();
        if (x != _acceleratorX.Destination || y != _acceleratorY.Destination)
            return;

        // Forgotten first, since the callback may send this mover on another flight.
        var callback = _onReachedDestination;
        _onReachedDestination = null;
        _reachedDestination = true;
        callback?.Invoke(this);
    }

    public void RuntimeReset()
    {
        Node.Active = false;
        _acceleratorX.RunTimeReset();
        _acceleratorY.RunTimeReset();
        _reachedDestination = false;
        _onReachedDestination = null;
    }

    void Plan(float targetX, float targetY, float acceleration, OnReachedDestination? callback)
    {
        _acceleratorX.Setup(targetX, Node.X, 0f, acceleration, 0);
        _acceleratorY.Setup(targetY, Node.Y, 0f, acceleration, 0);
        _onReachedDestination = callback;
    }
}
