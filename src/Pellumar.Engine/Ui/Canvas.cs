namespace Pellumar.Engine;

/// <summary>The root of an interface tree, as large as the stage. What lies under it draws in tree order, above every camera.</summary>
public sealed class Canvas : Component
{
    /// <summary>Higher draws later and is hit first. Equal ones keep the order in which they were enabled.</summary>
    public int SortOrder
    {
        get;
        set
        {
            field = value;
            if (IsLive)
                Enlist();
        }
    }

    protected internal override void OnAttached() => Node.Rect.Size = new Vector2(Stage.Width, Stage.Height);

    protected override void OnEnabled() => Enlist();

    protected override void OnDisabled() => Stage.Current.Canvases.Remove(this);

    void Enlist()
    {
        var canvases = Stage.Current.Canvases;
        canvases.Remove(this);
        canvases.Insert(canvases.FindLastIndex(other => other.SortOrder <= SortOrder) + 1, this);
    }
}
