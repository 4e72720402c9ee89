namespace Pellumar.Game.Dragons;

/// <summary>One painted piece of a dragon. Its own points are measured from its joint, with y down as on the sheet.</summary>
/// <param name="Joint">Where the joint lies on the sheet.</param>
public sealed record DragonPart(string Name, Engine.Rect Area, Vector2 Joint)
{
    public Vector2 Uv(Vector2 point) => (Joint + point) / DragonSheet.Size;

    public Engine.Mesh Grid(int columns, int rows, Func<Vector2, Vector2> place)
    {
        var mesh = Engine.Mesh.Grid(columns, rows, cell => place(Area.Min + cell * Area.Size));
        for (int i = 0; i < mesh.Uvs.Length; i++)
            mesh.Uvs[i] = Uv(Area.Min + mesh.Uvs[i] * Area.Size);
        return mesh;
    }
}

/// <summary>
/// Where the pieces lie on the two sheets, one seen from the side and one from above. A skin has the layout of its sheet.
/// The content builder compiles this folder too, and paints by it.
/// </summary>
public static class DragonSheet
{
    public const float SideLength = 600f;
    public const float TopLength = 480f;
    public const float TopElbow = 40f;

    /// <summary>Trunks are painted stouter than they are shown, to give their scales more of the sheet.</summary>
    public const float Slimming = 0.82f;

    public static readonly Vector2 Size = new(630f, 264f);

    public static readonly DragonPart Tail = new("Tail", new(-20f, -50f, 140f, 100f), new(210f, 146f));
    public static readonly DragonPart Whisker = new("Whisker", new(-2f, -5f, 154f, 10f), new(230f, 250f));

    public static readonly DragonPart SideBody = new("Body", new(0f, -50f, SideLength, 80f), new(14f, 54f));
    public static readonly DragonPart SideMane = new("Mane", new(-130f, -80f, 170f, 160f), new(134f, 172f));
    public static readonly DragonPart SideLeg = new("Leg", new(-44f, -26f, 112f, 130f), new(378f, 120f));
    public static readonly DragonPart SideHead = new("Head", new(-70f, -95f, 175f, 155f), new(521f, 187f));

    /// <summary>The pattern of the flat picture. In a skin it lies where the sheet has only hair, which takes no pattern.</summary>
    public static readonly Engine.Rect Flat = new(4f, 90f, 210f, 170f);

    public static readonly DragonPart TopBody = new("Body", new(0f, -44f, TopLength + 10f, 88f), new(14f, 48f));
    public static readonly DragonPart TopHead = new("Horns", new(-66f, -76f, 180f, 152f), new(70f, 176f));
    public static readonly DragonPart TopUpperArm = new("UpperArm", new(-18f, -24f, 100f, 60f), new(356f, 124f));
    public static readonly DragonPart TopForearm = new("Forearm", new(-16f, -40f, 104f, 80f), new(470f, 140f));
    public static readonly DragonPart TopEyesOpen = new("EyesOpen", new(-24f, -28f, 36f, 56f), new(540f, 34f));
    public static readonly DragonPart TopEyesClosed = new("EyesClosed", new(-24f, -28f, 36f, 56f), new(590f, 34f));
    public static readonly DragonPart TopGlow = new("Glow", new(-24f, -24f, 48f, 48f), new(470f, 225f));
}
