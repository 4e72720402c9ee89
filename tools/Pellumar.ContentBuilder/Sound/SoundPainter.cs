using Pellumar.Engine;

namespace Pellumar.ContentBuilder;

/// <summary>Renders the scores of one folder of content/sound. A painter's clips are cached together, so music and effects have one each.</summary>
abstract class SoundPainter(string folder) : Painter
{
    public override IEnumerable<string> Inputs
    {
        get
        {
            var scores = new DirectoryInfo(Path.Combine(SourceFolder, "sound", folder));
            return scores.Exists ? scores.GetFiles("*.score").Select(file => $"sound/{folder}/{file.Name}").Order(StringComparer.Ordinal) : [];
        }
    }

    public override IEnumerable<Asset> Assets() => Inputs
        .SelectMany(file => ScoreReader.Read(Path.Combine(SourceFolder, file)))
        .Select(score => new DataAsset(SoundLibrary.BundleName, score.Name, () => AudioClip.Encode(Mixdown.Render(score))));
}

sealed class MusicPainter() : SoundPainter("music");

sealed class SoundEffectPainter() : SoundPainter("effects");
