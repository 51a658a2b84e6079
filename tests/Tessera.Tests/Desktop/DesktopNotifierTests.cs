using System.Diagnostics;
using Tessera.Desktop.Platform;
using Tmds.DBus.Protocol;

namespace Tessera.Tests.Desktop;

/// <summary>
/// A reminder reaches the desktop's notification service as the game's own: a private session
/// bus, with a stand-in service that keeps what it is sent. Skipped without dbus-daemon.
/// </summary>
[Collection(HostCollection.Name)]
public class DesktopNotifierTests
{
    sealed class NotificationService : IPathMethodHandler
    {
        /// <summary>
        /// Completed from the bus handler; continuations run asynchronously so the test does not
        /// resume inside that handler's call.
        /// </summary>
        public readonly TaskCompletionSource<(string app, string icon, string title, string text)> received = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public string Path => "/org/freedesktop/Notifications";
        public bool HandlesChildPaths => false;

        public ValueTask HandleMethodAsync(MethodContext context)
        {
            if (context.Request.MemberAsString != "Notify")
            {
                context.ReplyUnknownMethodError();
                return default;
            }
            // Arguments must be read in the order they were sent: the number between app and icon
            // is read only to reach the icon, and whatever follows the text is left unread.
            var reader = context.Request.GetBodyReader();
            var app = reader.ReadString();
            reader.ReadUInt32();
            var icon = reader.ReadString();
            var title = reader.ReadString();
            var text = reader.ReadString();
            using var writer = context.CreateReplyWriter("u");
            writer.WriteUInt32(7);
            context.Reply(writer.CreateMessage());
            received.TrySetResult((app, icon, title, text));
            return default;
        }
    }

    [NeedsFileFact("/usr/bin/dbus-daemon")]
    public async Task A_reminder_is_sent_in_the_games_name_with_its_icon()
    {
        // Without forking, the daemon stays this child process, so killing it at the end stops the
        // bus.
        using var daemon = Process.Start(new ProcessStartInfo("/usr/bin/dbus-daemon", "--session --nofork --print-address") { RedirectStandardOutput = true })!;
        var before = Environment.GetEnvironmentVariable("DBUS_SESSION_BUS_ADDRESS");
        try
        {
            var address = (await daemon.StandardOutput.ReadLineAsync())!.Trim();
            using var service = new DBusConnection(address);
            await service.ConnectAsync();
            var notifications = new NotificationService();
            service.AddMethodHandler(notifications);
            await service.RequestNameAsync("org.freedesktop.Notifications");
            Environment.SetEnvironmentVariable("DBUS_SESSION_BUS_ADDRESS", address);

            using var notifier = new DesktopNotifier();
            await notifier.Show("Come back", "The board is waiting");

            var sent = await notifications.received.Task.WaitAsync(TimeSpan.FromSeconds(30));
            Assert.Equal(("Tessera", "org.tessera.Tessera", "Come back", "The board is waiting"), sent);
        }
        finally
        {
            // A null earlier value removes the variable again.
            Environment.SetEnvironmentVariable("DBUS_SESSION_BUS_ADDRESS", before);
            daemon.Kill();
        }
    }
}
