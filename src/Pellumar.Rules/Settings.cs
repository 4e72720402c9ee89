namespace Pellumar.Rules;

/// <summary>The bits of the player's preference flags and the fixed limits of play.</summary>
public static class Settings
{
    public const string GAME_NAME = "Pellumar 2";

    public const int FLAG_SOUND = 1;
    public const int FLAG_MUSIC = 2;
    public const int FLAG_SUPPORT_NEW = 4;
    public const int FLAG_APP_RATED = 8;
    public const int FLAG_CLIENT_CACHE_RESET = 16;

    /// <summary>The player has opened the gem crafting once, so the first koi's hint about it is not given again, on any machine.</summary>
    public const int FLAG_GEM_CRAFTING_LEARNT = 32;
    public const int FLAG_PAYING_USER = 64;
    public const int FLAG_SVR_ONLY_BROADCAST_MSG_SENT = 128;
    public const int FLAGS_CLIENT_FLAG_MASK = 0x3FFF;

    public const int HATCHING_ANIMATION_SECONDS = 8;
    public const int FIRST_TIME_INCUBATION_SECONDS = 10;
    public const int INCUBATION_DISCREPENCY_ALLOWED = 10;

    public const int MIN_ADULT_LEVEL = 4;
    public const int MAX_ATTRIBUTE = 10;
    public const int MAX_LEVEL = 30;
    public const float ENERGY_USED_PER_SECOND = 0f;
    public const float ENERGY_RESTORED_PER_SECOND = 0f;
    public const float STING_DAMAGE_PER_SECOND = 10f;
    public const int MAX_EAT = 6;

    public const int MAX_EGG_SLOTS = 8;
    public const int MAX_GIFT_INBOX_SLOTS = 8;
}
