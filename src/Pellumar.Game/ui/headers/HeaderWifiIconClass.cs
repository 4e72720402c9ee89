/*
 * Picks a sprite for the connection state and spins it while refreshing. Initialise must load the
 * sprites before State is set, because the setter only chooses among those already held.
 */
using Communications = Pellumar.Game.Server.ServerInterfaceClass.Communications;

namespace Pellumar.Game.Ui;

/// <summary>Shows, in the image on its node, whether the game reaches its server.</summary>
public sealed class HeaderWifiIconClass : Component
{
    const float DEGREES_PER_SECOND = 180f;

    Sprite? _wifiOffIconTexture;
    Sprite? _wifiOnIconTexture;
    Sprite? _wifiRefreshIconTexture;

    public Communications State
    {
        get;
        set
        {
            field = value;
            Node.Get<Image>()!.Sprite = value switch
            {
                Communications.On => _wifiOnIconTexture,
                Communications.Refreshing => _wifiRefreshIconTexture,
                _ => _wifiOffIconTexture,
            };
            // Puts the icon upright again, as the spin may have stopped at any angle.
            if (value != Communications.Refreshing)
                Node.Rotation = 0f;
        }
    }

    public void Initialise()
    {
        _wifiOffIconTexture = IconSprite("wifi-off");
        _wifiOnIconTexture = IconSprite("wifi-on");
        _wifiRefreshIconTexture = IconSprite("wifi-refresh");
    }

    protected override void OnFrame()
    {
        // Scaling by the frame's time keeps the speed even: one full turn takes 2 seconds.
        if (State == Communications.Refreshing)
            Node.Rotation += Time.Delta * DEGREES_PER_SECOND;
    }
}
