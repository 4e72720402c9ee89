namespace Pellumar.Game.Pond;

/// <summary>The plainest prey: it wanders, and swims away from the koi.</summary>
public class PreyTadpoleClass : PreyBaseClass
{
    protected override string defaultAnimationName => "TadpoleAnimation";

    public override void Initialise(PondClass inPond, int inType, JsonView inData)
    {
        base.Initialise(inPond, inType, inData);
        scaleXY = 0.9f;
    }
}
