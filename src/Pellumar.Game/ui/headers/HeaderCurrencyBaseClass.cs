/*
 * Builds the pill and keeps its number in step with the balance a subclass supplies. Initialise
 * refreshes that balance, hooks up the tap and draws once; after that OnFrame compares GetQuantity
 * with the number on show. Build must come before Initialise, because it creates the button, label
 * and animator used there.
 */
namespace Pellumar.Game.Ui;

/// <summary>A pill that shows one of the player's balances and pulses when it rises.</summary>
public abstract partial class HeaderCurrencyBaseClass : EasyBehaviour
{
    const string PulseAnimatorTrigger = "pulse";

    Label _label = null!;
    Image? _plusButton;
    Animator _currencyImageAnimator = null!;
    Button _button = null!;
    /// <summary>
    /// Below 0 means nothing has been shown yet, which keeps the first number from pulsing.
    /// </summary>
    int _displayedQty = -1;

    /// <summary>The panel that holds the box runs this.</summary>
    public virtual void Initialise()
    {
        FollowConnection();
        CurrencyUpdateHandler(null, EventArgs.Empty);
        // Removing the handler before adding it keeps a repeated Initialise from making one tap
        // count twice.
        _button.Clicked -= OnTriggeredHandler;
        _button.Clicked += OnTriggeredHandler;
        OnFrame();
    }

    /// <summary>For a box that is shown only for information.</summary>
    public void DisableInteractivityAndHidePlusButton()
    {
        _button.Enabled = false;
        Node.Get<ButtonSkin>()!.Plate.HitTestable = false;
        // ShowConnection reads this flag and then hides the plus sign's whole node, plate
        // included.
        _plusButton?.Enabled = false;
    }

    protected abstract void CurrencyUpdateHandler(object? sender, EventArgs args);

    protected abstract void OnTriggeredHandler();

    protected abstract int GetQuantity();

    /// <summary>Builds the pill and puts this box on it.</summary>
    protected Node Build(string icon, bool withPlus)
    {
        var pill = CounterPill(out _button, icon, out var picture, out _label, withPlus ? [PlusSign(), ConnectionIcon()] : []);
        // The pulse ends at scale 1, so the picture goes back to Rest without a jump.
        _currencyImageAnimator = picture.Add(new Animator(new Clip("Rest", 1f), new Clip("Pulse", 0.45f).Scale(picture, [1f, 1.4f, 0.94f, 1f])))
            .OnTrigger(PulseAnimatorTrigger, "Pulse")
            .After("Pulse", "Rest");
        return pill.With(this);
    }

    protected override void OnFrame()
    {
        int quantity = GetQuantity();
        if (quantity != _displayedQty)
        {
            // A rise from 20 to 25 pulses; a fall from 25 to 20 only changes the text.
            if (_displayedQty >= 0 && quantity > _displayedQty)
                _currencyImageAnimator.SetTrigger(PulseAnimatorTrigger);
            _displayedQty = quantity;
            _label.Text = quantity.ToString();
        }
        ShowConnection();
    }

    Node PlusSign()
    {
        _plusButton = new Image(GlyphSprite("plus")) { Color = Theme.WaterDeep, HitTestable = false };
        return new Node("Plus").Sized(22f, 22f).With(new Plate(PlateStyle.Lit) { HitTestable = false }).With(_plusButton);
    }

    Node ConnectionIcon() => Picture(null, 22f).Named("Connection").Hidden().With(_wifiIcon = new HeaderWifiIconClass());
}
