namespace Pellumar.Game.MyPond;

// The draw order: one list across all the layers, whose indexes the records keep as their z.
public sealed partial class VaelPondDecorationManagerClass
{
    public static int IndexOf(VaelPondDecorationClass inDecoration) => _placedDecorationList.IndexOf(inDecoration);

    /// <summary>Of the decorations whose circles hold the point, the one that reaches nearest the camera.</summary>
    public static VaelPondDecorationClass? GetNearestDecorationFromPosition(Vector2 inPosition)
    {
        VaelPondDecorationClass? nearest = null;
        for (int i = _placedDecorationList.Count - 1; i >= 0; i--)
        {
            var decoration = _placedDecorationList[i];
            if (Vector2.Distance(decoration.Node.WorldXY, inPosition) < decoration.Radius && (nearest is null || decoration.HighestZ < nearest.HighestZ))
                nearest = decoration;
        }
        return nearest;
    }

    /// <summary>Whether the two overlap on a layer that they share, so that their order shows.</summary>
    public static bool CheckDecorationsProximityAndLayerGroup(VaelPondDecorationClass inSelected, VaelPondDecorationClass inOther)
    {
        float reach = inSelected.Radius + inOther.Radius;
        return reach * reach > Vector2.DistanceSquared(inSelected.Node.XY, inOther.Node.XY)
            && inSelected.LayerIndex < inOther.LayerIndex + inOther.NumberOfLayers
            && inOther.LayerIndex < inSelected.LayerIndex + inSelected.NumberOfLayers;
    }

    public static int? IndexOfNextDecorationAbove(VaelPondDecorationClass inSelected) => NextOverlap(inSelected, 1);

    public static int? IndexOfNextDecorationBelow(VaelPondDecorationClass inSelected) => NextOverlap(inSelected, -1);

    public static void MoveDecorationUp(VaelPondDecorationClass inSelected) => MoveDecorationTo(inSelected, IndexOfNextDecorationAbove(inSelected));

    public static void MoveDecorationDown(VaelPondDecorationClass inSelected) => MoveDecorationTo(inSelected, IndexOfNextDecorationBelow(inSelected));

    /// <summary>Those in between make way. With no index nothing changes.</summary>
    public static void MoveDecorationTo(VaelPondDecorationClass inDecoration, int? inIndex)
    {
        if (inIndex is not { } index || index == IndexOf(inDecoration) || !_placedDecorationList.Remove(inDecoration))
            return;

        _placedDecorationList.Insert(Math.Min(index, _placedDecorationList.Count), inDecoration);
        Renumber();
    }

    public static void ShiftDecorationZ(VaelPondDecorationClass inDecoration, int inNewZIndex)
    {
        _placedDecorationList[inNewZIndex] = inDecoration;
        inDecoration.SetZByIndex(inNewZIndex);
    }

    // All of them: a layout that was saved with a preview among its decorations has a gap in its z values.
    static void Renumber()
    {
        for (int i = 0; i < _placedDecorationList.Count; i++)
            ShiftDecorationZ(_placedDecorationList[i], i);
    }

    static int? NextOverlap(VaelPondDecorationClass selected, int step)
    {
        for (int i = IndexOf(selected) + step; i >= 0 && i < _placedDecorationList.Count; i += step)
        {
            if (CheckDecorationsProximityAndLayerGroup(selected, _placedDecorationList[i]))
                return i;
        }
        return null;
    }
}
