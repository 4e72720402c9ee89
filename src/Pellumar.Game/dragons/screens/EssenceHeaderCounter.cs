/*
 * Shows how many essences have arrived as "current/total" beside an icon. Make builds the row and
 * attaches the component to the label, and from then on the static events of Essence drive it: a
 * spawn zeroes the count and sets the total, and a collection adds one. Both rewrite the label
 * from the same two fields.
 */
namespace Pellumar.Game.Dragons;

/// <summary>The essences that have arrived, out of all in the run.</summary>
public sealed class EssenceHeaderCounter(Label text) : Component
{
    public const string Pulse = "pulse";

    int _numCurrent;
    int _numTotal;

    public static Node Make(out Animator icon)
    {
        var picture = Icon("essence", 36f);
        // Pulse begins and ends at scale 1, the size that Rest holds, so the icon does not jump
        // between the clips.
        icon = picture.Add(new Animator(
            new Clip("Rest", 1f).Scale(picture, [1f, 1f]),
            new Clip(Pulse, 0.5f).Scale(picture, Curve.Smooth((0f, 1f), (0.25f, 1.55f), (1f, 1f)))));
        return Row(6f, picture, Text(out var count, Theme.Heading).OneLine().Flexible().With(new EssenceHeaderCounter(count)))
            .Padded(new Padding(10f, 0f, 18f, 0f)).On(PlateStyle.RealmPill).Sized(136f, 48f).Named("EssenceCounter");
    }

    public void ResetEssence(int inNumTotal)
    {
        (_numCurrent, _numTotal) = (0, inNumTotal);
        Write();
    }

    public void IncrementCurrentCount()
    {
        _numCurrent++;
        Write();
    }

    protected override void OnCreated()
    {
        Essence.OnResetAndSpawn += ResetEssence;
        Essence.OnEssenceCollected += IncrementCurrentCount;
    }

    void Write() => text.Text = $"{_numCurrent}/{_numTotal}";
}
