using System.Diagnostics.CodeAnalysis;

namespace Pellumar.Game.Data;

/// <summary>The player, or a friend, as the game shows them.</summary>
public sealed class UserProfileClass
{
    public string Uid { get; set; } = "";

    /// <summary>Dragon points.</summary>
    public int Score { get; set; }

    /// <summary>Unix seconds.</summary>
    public int LastActive { get; set; }

    /// <summary>1 invited us, 2 invited by us, 3 mutual, 4 cancelled, 5 rejected; anything else is none.</summary>
    public int FriendshipType { get; set; }

    public string? Nickname { get; set; } = "";

    /// <summary>-1 without an icon.</summary>
    public int ProfilePatternId { get; set; } = -1;

    public string? ProfileBaseHexCol { get; set; }

    public string? ProfileSpotHexCol { get; set; }

    [AllowNull]
    public FBProfileClass FBProfile { get => field ??= new FBProfileClass(); set; }

    public string NicknameOrFBName =>
        !string.IsNullOrEmpty(Nickname) ? Nickname
        : !string.IsNullOrEmpty(FBProfile.Name) ? FBProfile.Name
        : Loc.T("A friend", "IDS_A_FRIEND");

    /// <summary>Reads "pattern^baseHex^spotHex".</summary>
    public void SetIconFromString(string inIcon)
    {
        string[] fields = Wire.Split(inIcon, '^', 3);
        (ProfilePatternId, ProfileBaseHexCol, ProfileSpotHexCol) = (Wire.Int(fields[0]), fields[1], fields[2]);
    }

    /// <summary>For another player's icon: a damaged one is passed over.</summary>
    public void TrySetIconFromString(string inIcon)
    {
        if (inIcon.Split('^') is [var pattern, _, _] && Wire.TryInt(pattern, out _))
        {
            SetIconFromString(inIcon);
        }
    }

    public void Clear()
    {
        (FBProfile.FbID, FBProfile.Name, FBProfile.PictureUrl) = (null, "", "");
        (Uid, Nickname) = ("", "");
        (Score, LastActive, FriendshipType) = (0, 0, 0);
        (ProfilePatternId, ProfileBaseHexCol, ProfileSpotHexCol) = (-1, null, null);
    }
}
