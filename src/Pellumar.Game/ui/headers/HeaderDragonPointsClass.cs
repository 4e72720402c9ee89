namespace Pellumar.Game.Ui;

/// <summary>A pill with the player's dragon points. A tap says how to earn them.</summary>
public sealed class HeaderDragonPointsClass : Component
{
    Label _label = null!;
    Button _button = null!;
    Tooltip _tooltip = null!;
    GameDataClass? _record;

    public static Node Make(out HeaderDragonPointsClass box)
    {
        box = new HeaderDragonPointsClass();
        return CounterPill(out box._button, "dragon-point", out _, out box._label).With(Tooltip.Make(out box._tooltip)).With(box);
    }

    /// <summary>The panel that holds the box runs this.</summary>
    public void Initialise()
    {
        if (_record is null)
        {
            _record = GameClass.Obj.GameData;
            _record.EVENT_DRAGON_POINTS_UPDATE += DragonPointsUpdateHandler;
            _button.Clicked += ShowToolTip;
        }
        UpdateValue(_record.DragonPoints);
        _tooltip.Text = Loc.T("Earn Dragon Points by ascending Koi and completing collections.", "IDS_DRAGON_PTS_DESC");
    }

    public void UpdateValue(int inValue) => _label.Text = inValue.ToString();

    /// <summary>Hides it when it is already showing.</summary>
    public void ShowToolTip() => _tooltip.Toggle();

    public void HideToolTip() => _tooltip.Node.Active = false;

    protected override void OnDestroyed() => _record?.EVENT_DRAGON_POINTS_UPDATE -= DragonPointsUpdateHandler;

    void DragonPointsUpdateHandler(object? sender, EventArgs args) => UpdateValue(_record!.DragonPoints);
}
