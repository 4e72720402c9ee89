// Pending: goes once every folder holds a type.
namespace Pellumar.Game.Data { internal static class DataFolder; }
namespace Pellumar.Game.Dragons { internal static class DragonsFolder; }
namespace Pellumar.Game.MyPond { internal static class MyPondFolder; }
namespace Pellumar.Game.Pond { internal static class PondFolder; }
namespace Pellumar.Game.Screens { internal static class ScreensFolder; }
namespace Pellumar.Game.Server { internal static class ServerFolder; }
namespace Pellumar.Game.Shell { internal static class ShellFolder; }
namespace Pellumar.Game.Social { internal static class SocialFolder; }
namespace Pellumar.Game.Ui { internal static class UiFolder; }
