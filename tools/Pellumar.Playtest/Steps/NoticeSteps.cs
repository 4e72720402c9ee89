/*
 * Builds a class name from the kind, so that NewGift means InfoPanelNewGiftClass, then raises that
 * notice and taps it once it shows.
 */
namespace Pellumar.Playtest;

static class NoticeSteps
{
    [Step("tap-notice", "Raises a notice of one kind, such as NewGift, waits for its turn and taps it.")]
    public static void TapNotice(this Player player, string kind)
    {
        var type = typeof(InfoPanelClass).Assembly.GetType($"{typeof(InfoPanelClass).Namespace}.InfoPanel{kind}Class")
            ?? throw new StepFailure($"There is no notice {kind}.");
        var notice = InfoPanelControllerClass.InitialiseUniqueInfoPanel(type) ?? throw new StepFailure("The pond has not been shown yet.");
        // Named after its kind so that Until and Tap, which search by text, can find the node.
        notice.Node.Name = $"{kind}Notice";
        player.Until(notice.Node.Name, 60);
        player.Wait(1.5f);
        player.Tap(notice.Node.Name);
    }
}
