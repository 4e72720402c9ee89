namespace Pellumar.Game.Ui;

/// <summary>A reusable row of a list. It rests unseen until its collection fades it in.</summary>
public class ListItemBaseClass : EasyBehaviour
{
    protected const float FADEDELAY = 0.2f;

    protected RewardsPanelClass? _rewardsPanel;
    protected ListItemDataBaseClass? _data;
    protected Button? _button;
    protected Tween? _alphaTween;
    protected bool _hasInit;

    /// <summary>A new record rebuilds the row; null only empties it.</summary>
    public ListItemDataBaseClass? Data
    {
        get => _data;
        set
        {
            if (value == _data)
                return;
            _data = value;
            if (value is null)
                return;
            if (!_hasInit)
                Initialise();
            RunTimeReset();
        }
    }

    /// <summary>The row's own button, for screens that listen to its clicks.</summary>
    public Button? ButtonEvent => _button;

    protected AlphaGroup Group
    {
        get
        {
            if (Node.Get<AlphaGroup>() is { } group)
                return group;
            group = Node.Add<AlphaGroup>();
            ResolveComponentTypes();
            return group;
        }
    }

    /// <summary>Runs with the row's first record.</summary>
    public virtual void Initialise()
    {
        Group.Alpha = 0f;
        _button = Node.Get<Button>();
        _button?.PlayClickSound();
        _hasInit = true;
    }

    /// <summary>Runs with every record: show <see cref="Data"/> here.</summary>
    public virtual void RunTimeReset() { }

    public virtual void FadeIn()
    {
        Group.Interactable = true;
        FadeTo(1f);
    }

    public virtual void FadeOut()
    {
        Group.Interactable = false;
        FadeTo(0f);
    }

    public void FadeTo(float inValue)
    {
        _alphaTween = _alphaTween?.RunTimeReset(this, FADEDELAY) ?? new Tween(this, FADEDELAY);
        _alphaTween.fadeTo(inValue).Activate();
    }

    public virtual void StopFading() => _alphaTween?.Deactivate();

    internal void Conceal()
    {
        StopFading();
        Group.Interactable = false;
        alpha = 0f;
    }

    protected virtual void DisabledHandler() => Conceal();

    protected override void OnDisabled() => DisabledHandler();
}
