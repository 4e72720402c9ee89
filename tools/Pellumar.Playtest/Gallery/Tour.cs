namespace Pellumar.Playtest;

/// <summary>Pictures of the real game, taken on the way through it.</summary>
abstract class Tour : GalleryPage
{
    protected virtual string Account => "adult";

    protected override PlayOptions Adjust(PlayOptions options) => options with { Account = Account };

    /// <summary>A tour begins once the game has started, unless it overrides this.</summary>
    protected override void Prepare() => Player.UntilStarted();

    /// <summary>Takes steps as a script would; "shot NAME" adds a picture to the gallery.</summary>
    protected void Play(string steps) => Player.Play(steps);

    /// <summary>Adds the file that the last share wrote.</summary>
    protected void SaveSharedPicture(string name) =>
        Save(name + ".jpg", File.ReadAllBytes(Directory.GetFiles(Path.Combine(Player.Settings.TempFolder, "screenshot")).Single()));
}
