/*
 * Builds the SampleDemo scene, lets two seconds pass and photographs it.
 */
namespace Pellumar.Playtest;

sealed class SampleSheet : ArtSheet
{
    protected override void Show()
    {
        new SampleDemo().Build();
        Player.Wait(2);
        Shot("scene");
    }
}
