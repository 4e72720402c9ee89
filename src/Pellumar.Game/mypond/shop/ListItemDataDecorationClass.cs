namespace Pellumar.Game.MyPond;

public sealed class ListItemDataDecorationClass(JsonView inJsonData) : ListItemDataBaseClass
{
    /// <summary>The decoration's entry in the catalogue.</summary>
    public JsonView JsonData => inJsonData;
}
