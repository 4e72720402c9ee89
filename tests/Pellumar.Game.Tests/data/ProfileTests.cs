/*
 * Checks how a friend's profile is read from JSON and how a profile handles its social part when
 * it is cleared or dropped. The name falls back from nickname to social name, and a friend read
 * without a nickname is called "A friend".
 */
namespace Pellumar.Game.Tests;

public class ProfileTests : RecordFixture
{
    /// <summary>
    /// The name arrives encoded: "S29p" reads as "Koi". An icon needs three parts, and even a
    /// complete one is ignored without a name.
    /// </summary>
    [Theory]
    [InlineData("""{"uid":"u1","pName":"S29p","pIcon":"3^FF0000^00FF00"}""", "Koi", 3)]
    [InlineData("""{"uid":"u1","pName":"","pIcon":"3^FF0000^00FF00"}""", "A friend", -1)]
    [InlineData("""{"uid":"u1","pIcon":"3^FF0000^00FF00"}""", "A friend", -1)]
    [InlineData("""{"uid":"u1","pName":"S29p","pIcon":"3^FF0000"}""", "Koi", -1)]
    public void A_friend_without_a_nickname_has_no_icon_and_is_called_a_friend(string json, string called, int pattern)
    {
        UserProfileClass friend = GameFriendsClass.FriendJsonToUserProfile(JsonView.Parse(json));
        Assert.Equal(("u1", called, pattern), (friend.Uid, friend.NicknameOrFBName, friend.ProfilePatternId));
    }

    [Fact]
    public void A_cleared_profile_keeps_its_social_profile_empty_and_a_dropped_one_comes_back_new()
    {
        var profile = new UserProfileClass { Nickname = "", FBProfile = new FBProfileClass { FbID = "f1", Name = "Ada" } };
        Assert.Equal("Ada", profile.NicknameOrFBName);

        FBProfileClass social = profile.FBProfile;
        profile.Clear();
        // Clear empties the social profile in place, so references held elsewhere stay valid.
        Assert.Same(social, profile.FBProfile);
        Assert.Equal((null, "", -1), (social.FbID, social.Name, profile.ProfilePatternId));

        profile.FBProfile = null;
        // Reading after null makes a new social profile and stores it, so two reads give the same
        // object.
        Assert.Same(profile.FBProfile, profile.FBProfile);
        Assert.NotSame(social, profile.FBProfile);
    }
}
