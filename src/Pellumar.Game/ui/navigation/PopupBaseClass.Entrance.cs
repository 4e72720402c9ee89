/*
 * Puts the title and buttons in one of two poses, parked or at rest, or animates them from the
 * first to the second. Initialise records the title's resting y and then parks everything. When
 * the popup is added with alpha below 1, BringInTitleAndButtons plays the entrance; otherwise
 * SettleTitleAndButtons sets the end pose directly. Removal parks everything again for the next
 * opening.
 */
namespace Pellumar.Game.Ui;

// The title drops into place and the buttons slide in from alternate sides.
public abstract partial class PopupBaseClass
{
    protected const float BUTTON_SLIDE_IN_TIME = 0.4f;
    protected const float BUTTON_SLIDE_IN_START = 0.2f;
    protected const float BUTTON_SLIDE_IN_DELAY = 0.07f;
    protected const float DEFAULT_FADE_IN_TIME = 0.401f;
    protected const Common.Transitions CHILD_FADE_TRANSITION = Common.Transitions.EASE_OUT;

    const float TitleTime = 0.3f;
    const float TitleDrop = 0.041667f * Stage.Height;

    /// <summary>Each comes to rest at x 0 of its own parent; see <see cref="Sliding"/>.</summary>
    protected readonly List<Node> _buttonList = [];

    EasyBehaviour? _titleEasyMono;
    float _titleInPositionY;

    void FindTitlePositions()
    {
        if (_title is null)
            return;
        _titleEasyMono = _title.Node.Get<EasyBehaviour>() ?? _title.Node.Add<EasyBehaviour>();
        // Must be read before ResetPositionsAndAlphas moves the title, or the displaced y would be
        // taken for its resting place.
        _titleInPositionY = _titleEasyMono.y;
    }

    void ResetPositionsAndAlphas()
    {
        alpha = 0f;
        PlaceTitle(0f, _titleInPositionY + TitleDrop);
        for (int i = 0; i < _buttonList.Count; i++)
            _buttonList[i].X = ParkedX(i);
    }

    // An entrance that another popup cut short would otherwise leave the buttons off the screen for good.
    void SettleTitleAndButtons()
    {
        PlaceTitle(1f, _titleInPositionY);
        _buttonList.ForEach(button => button.X = 0f);
    }

    void BringInTitleAndButtons()
    {
        StopAllRoutines();
        for (int i = 0; i < _buttonList.Count; i++)
            StartRoutine(SlideIn(_buttonList[i], ParkedX(i), BUTTON_SLIDE_IN_START + BUTTON_SLIDE_IN_DELAY * i));

        if (_titleEasyMono is not { alpha: 0f })
            return;
        new Tween(_titleEasyMono, TitleTime, Common.Transitions.EASE_IN) { delay = DEFAULT_FADE_IN_TIME }.fadeTo(1f).Activate();
        new Tween(_titleEasyMono, TitleTime) { delay = DEFAULT_FADE_IN_TIME }.moveY(_titleInPositionY).Activate();
    }

    void PlaceTitle(float opacity, float y)
    {
        _titleEasyMono?.alpha = opacity;
        _titleEasyMono?.y = y;
    }

    static float ParkedX(int index) => index % 2 == 0 ? -Stage.Width : Stage.Width;

    static IEnumerator<Wait> SlideIn(Node button, float from, float delay)
    {
        // Time below zero is the wait: the third button starts at -0.34 (0.2 + 0.07 * 2), then
        // slides from 0 to 0.4. Unscaled time keeps the slide independent of the game's time
        // scale.
        for (float time = -delay; time < BUTTON_SLIDE_IN_TIME; time += Time.UnscaledDelta)
        {
            button.X = Common.Transition(time, from, 0f, BUTTON_SLIDE_IN_TIME, CHILD_FADE_TRANSITION);
            yield return Wait.Frame;
        }
        // The last step inside the loop falls short of the full time, so the exact end is set
        // here.
        button.X = 0f;
    }
}
