namespace Pellumar.Game.Ui;

/// <summary>Eases a control's face between its normal, hover, pressed and disabled looks.</summary>
public sealed class ButtonSkin(Selectable control, Plate plate, AlphaGroup face) : Component
{
    const float Rate = 22f;

    /// <summary>How far a press shrinks the face, in units across, so that a wide row moves no more than a small button.</summary>
    const float Dent = 5f;

    public Plate Plate => plate;

    /// <summary>Off for a control that is locked only for a moment, or that shows its own locked look.</summary>
    public bool DimsWhenDisabled { get; set; } = true;

    /// <summary>Holds one look, whatever the pointer does.</summary>
    public ControlState? ShownState { get; set; }

    protected override void OnEnabled() => Ease(1f);

    protected override void OnAnimate() => Ease(1f - MathF.Exp(-Rate * Time.UnscaledDelta));

    void Ease(float share)
    {
        var state = ShownState ?? control.State;
        bool isDimmed = DimsWhenDisabled && (ShownState == ControlState.Disabled || !control.Interactable);
        float shade = state switch { ControlState.Hover => 0.07f, ControlState.Pressed => -0.14f, _ => 0f };
        float scale = state == ControlState.Pressed ? 1f - Dent / MathF.Max(Node.Rect.Width, 60f) : 1f;
        plate.Shade = Approach(plate.Shade, shade, share);
        face.Alpha = Approach(face.Alpha, isDimmed ? 0.55f : 1f, share);
        if (face.Node.Scale.X != scale)
            face.Node.Scale = new Vector2(Approach(face.Node.Scale.X, scale, share));
    }

    static float Approach(float value, float target, float share) =>
        MathF.Abs(target - value) < 0.002f ? target : Maths.Lerp(value, target, share);
}
