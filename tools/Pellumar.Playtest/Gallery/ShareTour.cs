namespace Pellumar.Playtest;

/// <summary>The pictures that sharing writes, as the files they are, and the dialog that offers them.</summary>
sealed class ShareTour : Tour
{
    protected override string Account => "veteran";

    protected override void Show()
    {
        Player.Play("tap \"back\"\nwait 1");
        Share("koi", () => QJShareSheet.ShareFish(GameClass.Obj.GameData.FishList[0]));
        Share("dragon", () => QJShareSheet.ShareDragon(2, 0, 2, true, "Gallery"));
        Player.Play("tap \"MyPondButton\"\nwait 3");
        Share("my-pond", () => QJShareSheet.ShareVaelPond(Camera.Main!));
    }

    void Share(string name, Action share)
    {
        share();
        Player.Run(0.5);
        Shot(name + "-dialog");
        SaveSharedPicture(name);
        Player.Play("key Escape\nwait 0.5");
    }
}
