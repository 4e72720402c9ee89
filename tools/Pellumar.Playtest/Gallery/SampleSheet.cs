using SkiaSharp;

namespace Pellumar.Playtest;

sealed class SampleSheet : ArtSheet
{
    protected override void Show()
    {
        new SampleDemo().Build();
        Player.Wait(2);
        Shot("scene");

        using var icon = WindowIcon.Draw();
        using var png = icon.Encode(SKEncodedImageFormat.Png, 100);
        Save("icon.png", png.AsSpan());
    }
}
