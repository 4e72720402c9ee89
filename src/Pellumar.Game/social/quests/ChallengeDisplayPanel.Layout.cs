/*
 * Builds the row for a daily quest and keeps its number, bar and claim button in step with the
 * quest. Make creates the panel and lets Build fill the view fields through out arguments, so the
 * update methods work only after it. UpdateCurrentCount handles the number and bar,
 * UpdateClaimStatus whatever depends on the claim; neither calls the other, so a caller whose
 * count completes the quest must call both.
 */
namespace Pellumar.Game.Social;

public sealed partial class ChallengeDisplayPanel
{
    const float ButtonWidth = 104f;

    public static readonly Color INCOMPLETE_TEXT_COLOR = new(0.592f, 0.203f, 0.203f);
    public static readonly Color COMPLETE_TEXT_COLOR = new(0.003f, 0.203f, 0.403f);

    Label _headerText = null!, _progressText = null!, _buttonText = null!;
    Image _challengeIcon = null!, _claimedTick = null!;
    Gauge _progressBar = null!;
    RewardsPanelClass _reward = null!;
    PulsingButtonClass _claimButton = null!;
    AlphaGroup _buttonLook = null!;

    /// <param name="place">Counts from 1, and names the claim button, "ClaimQuest2" for the second.</param>
    public static Node Make(out ChallengeDisplayPanel panel, int place)
    {
        panel = new ChallengeDisplayPanel();
        return panel.Build(place).With(panel);
    }

    public void UpdateCurrentCount(int inNewCurrentCount)
    {
        // Relies on _requiredCount being set first. A count of 12 out of 10 is held at 10 and
        // fills the bar; a requirement of zero also gives a full bar instead of dividing by zero.
        CurrentCount = Math.Min(inNewCurrentCount, _requiredCount);
        _progressText.Text = $"{Amounts.Count(CurrentCount)}/{Amounts.Count(_requiredCount)}";
        _progressBar.Value = _requiredCount > 0 ? CurrentCount / (float)_requiredCount : 1f;
    }

    public void UpdateClaimStatus(ClaimStatus inStatus)
    {
        // INCOMPLETE leaves the button visible but inert and half transparent, PENDING_CLAIM makes
        // it pulse and respond, and CLAIMED swaps it for the tick that shares its box.
        bool claimable = inStatus == ClaimStatus.PENDING_CLAIM;
        Status = inStatus;
        _progressText.Color = inStatus == ClaimStatus.INCOMPLETE ? INCOMPLETE_TEXT_COLOR : COMPLETE_TEXT_COLOR;
        _claimedTick.Node.Active = inStatus == ClaimStatus.CLAIMED;
        _claimButton.Node.Active = inStatus != ClaimStatus.CLAIMED;
        _claimButton.Interactable = claimable;
        _claimButton.SetPulsing(claimable);
        _buttonLook.Alpha = claimable ? 1f : 0.5f;
        _buttonText.Text = Loc.T("Claim", "IDS_CLAIM");
    }

    Node Build(int place) => Row(
        Box(68f, 68f, Picture(out _challengeIcon, 60f)).On(PlateStyle.Dialog with { Radius = PlateStyle.Round, Shadow = 3f }),
        Column(4f,
            Text(out _headerText, Theme.Strong.In(Theme.Ink) with { Size = 18f }).OneLine().Aligned(Alignment.Left),
            Row(8f,
                Gauge.MakeBar(out _progressBar, height: 10f).Flexible(),
                Text(out _progressText, Theme.Strong).OneLine().With(new LayoutElement { MinWidth = 44f }),
                Row(RewardsPanelClass.Make(out _reward)).Padded(new Padding(8f, 2f, 12f, 2f)).On(PlateStyle.Dialog with { Shadow = 0f })))
            .Flexible(),
        Box(ButtonWidth, Theme.Touch, ClaimButton().Named("ClaimQuest" + Wire.Text(place)), Picture(out _claimedTick, 48f, IconSprite("tick")).Named("Claimed").Hidden()))
        .Padded(new Padding(10f, 0f, 16f, 0f)).Sized(0f, 88f).On(PlateStyle.Paper);

    Node ClaimButton()
    {
        var face = Row(Text(out _buttonText, Theme.Strong.In(Theme.Ink)).OneLine().Flexible()).Padded(new Padding(10f, 0f));
        var button = Pressable(out _claimButton, PlateStyle.Primary with { Shadow = 3f }, face).With(new AlphaGroup(), out _buttonLook);
        // UpdateClaimStatus fades the button through _buttonLook, so the skin's own dimming is
        // switched off to keep the two from adding up.
        button.Get<ButtonSkin>()!.DimsWhenDisabled = false;
        return button.Sized(ButtonWidth, Theme.Touch);
    }
}
