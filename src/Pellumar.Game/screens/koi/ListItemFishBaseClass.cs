namespace Pellumar.Game.Screens;

/// <summary>Base of every list row with a small live koi, which fades with the row.</summary>
public class ListItemFishBaseClass : ListItemBaseClass
{
    /// <summary>Filled by the row's layout, with <see cref="KoiPicture.Make"/>.</summary>
    protected FishAnimationClass _uiKoi = null!;

    public override float alpha
    {
        get => base.alpha;
        set => base.alpha = _uiKoi.alpha = value;
    }

    public void CreateFishFromGenetics(GeneticsClass? inGenetics)
    {
        if (inGenetics is null)
            return;
        _uiKoi.Show(inGenetics, withBoosts: true);
        _uiKoi.alpha = 0f;
    }

    /// <summary>The koi stays unseen until the row is next faded in.</summary>
    public void CreateFishFromColourAndPatternIndex(
        int inPattern, int inBaseColour, int inSpotColour, bool inHasAgilityBoost = false, bool inHasSpeedBoost = false)
    {
        _uiKoi.Initialise(inPattern, inBaseColour, inSpotColour, inHasAgilityBoost, inHasSpeedBoost);
        _uiKoi.alpha = 0f;
    }

    public void CreateSilhoutteFish() => CreateFishFromColourAndPatternIndex(-1, -1, -1);
}
