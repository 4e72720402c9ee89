namespace Pellumar.Game.Data;

/// <summary>A koi's gem progress in play: it waits for the recipes, announces counted prey and tells the server of each craft.</summary>
public sealed partial class GemProgressDataClass : GemProgress
{
    private string? _gemProgressDataToLoad;

    public event EventHandler? PREY_EATEN;

    /// <summary>
    /// Takes a new text in place of the progress, and reads it now or, when the recipes have not arrived, at a later
    /// <see cref="LoadData"/>. One that cannot be read throws and stays waiting: nothing of the last progress is kept,
    /// and the server's text is what goes back to it.
    /// </summary>
    public void InitialiseFromData(string? inText)
    {
        if (inText is not null)
        {
            Forget();
        }

        _gemProgressDataToLoad = inText;
        LoadData();
    }

    /// <summary>Throws as <see cref="InitialiseFromData"/> would, and changes nothing.</summary>
    public static void Check(string? inText)
    {
        if (inText is not null && DataDocuments.Gems is { } recipes)
        {
            Parse(inText, recipes);
        }
    }

    public void LoadData()
    {
        if (_gemProgressDataToLoad is { } text && DataDocuments.Gems is { } recipes)
        {
            Read(text, recipes);
            _gemProgressDataToLoad = null;
        }
    }

    public void InitialiseFromLevel(int inLevel)
    {
        GemsData recipes = DataDocuments.Gems ?? throw new InvalidOperationException("GemsData is not available");
        if (!recipes.Levels.ContainsKey(inLevel))
        {
            throw new InvalidOperationException(Wire.Text(inLevel) + " is greater than GemsData levels");
        }

        InitialiseFromData(Wire.Join(SEPARATOR_1, inLevel, 0));
    }

    public override PreyCounted OnPreyEaten(int preyId)
    {
        PreyCounted counted = base.OnPreyEaten(preyId);
        if (counted.Accumulated >= 0)
        {
            PREY_EATEN?.Invoke(this, EventArgs.Empty);
        }

        return counted;
    }

    public override bool CraftGem(int row)
    {
        if (!CanCraftRow(row))
        {
            return false;
        }

        GameClass.Obj.GameData.CurrentSession.AddAction(PondSessionClass.CraftPrefix + Wire.Text(row));
        base.CraftGem(row);
        if (FindCraftedGemTargetPoint(row) is (int target, bool first))
        {
            Common.OutputAppendText(
                $"_progressData rowIndex {target}, {(first ? "first" : "second")} count+1 => {ItemCollectedForRow(target, first)}",
                Common.LOG_GAME_DEBUG);
        }

        return true;
    }

    public override string ToString() => _gemProgressDataToLoad ?? base.ToString();
}
