using Tessera.Engine;
using Tmds.DBus.Protocol;

namespace Tessera.Desktop.Platform;

/// <summary>
/// Shows a reminder through the desktop's notification service (org.freedesktop.Notifications
/// on the session bus) when one is there, else writes it to the log. Each call happens away
/// from the game's frames; a bus that fails is logged once and the log takes over.
/// </summary>
public sealed class DesktopNotifier : IDisposable
{
    const string SERVICE = "org.freedesktop.Notifications";
    const string PATH = "/org/freedesktop/Notifications";
    const string APP_NAME = "Tessera";
    // The icon by its name in the desktop's icon theme, where the packages install it.
    const string APP_ICON = "org.tessera.Tessera";
    const int EXPIRE_DEFAULT = -1;

    /// <summary>
    /// A semaphore, not a lock statement, because it is held across awaits; with a count of one,
    /// calls take turns and two first reminders cannot both open a connection.
    /// </summary>
    readonly SemaphoreSlim m_Gate = new(1, 1);
    readonly List<uint> m_Shown = new();
    DBusConnection m_Bus;
    bool m_BusFailed;

    /// <summary>Shows the reminder (or logs it); completes once it has been handed over.</summary>
    public async Task Show(string title, string text)
    {
        await m_Gate.WaitAsync().ConfigureAwait(false);
        try
        {
            var bus = await Bus().ConfigureAwait(false);
            if (bus == null)
            {
                Logger.d("Reminder (no desktop notifications here):", title, "-", text);
                return;
            }
            // The service answers Notify with a uint32 id, the handle that CloseNotification needs
            // later.
            m_Shown.Add(await bus.CallMethodAsync(NotifyMessage(bus, title, text), static (m, _) => m.GetBodyReader().ReadUInt32(), null).ConfigureAwait(false));
            Logger.d("Reminder shown on the desktop:", title);
        }
        catch (Exception ex) when (ex is DBusExceptionBase or IOException or InvalidOperationException)
        {
            Logger.e("The desktop's notifications failed, reminders go to the log:", ex.Message);
            m_BusFailed = true;
            Logger.d("Reminder:", title, "-", text);
        }
        finally
        {
            m_Gate.Release();
        }
    }

    /// <summary>Closes the reminders this run has shown.</summary>
    public async Task CloseShown()
    {
        await m_Gate.WaitAsync().ConfigureAwait(false);
        try
        {
            // Without a connection nothing has been shown, so none is opened just to close
            // reminders.
            if (m_Bus == null) return;
            foreach (var id in m_Shown) await m_Bus.CallMethodAsync(CloseMessage(m_Bus, id)).ConfigureAwait(false);
            m_Shown.Clear();
        }
        catch (Exception ex) when (ex is DBusExceptionBase or IOException or InvalidOperationException)
        {
            Logger.e("The desktop's notifications could not be closed:", ex.Message);
        }
        finally
        {
            m_Gate.Release();
        }
    }

    // The session bus, once it is known to offer the notification service; null without one.
    async Task<DBusConnection> Bus()
    {
        if (m_Bus != null || m_BusFailed) return m_Bus;
        // Set before the attempt, so each early return below leaves it set and later calls get
        // null at once instead of trying to connect again. It is cleared only when the connection
        // is ready to be kept.
        m_BusFailed = true;
        if (string.IsNullOrEmpty(DBusAddress.Session)) return null;
        var bus = new DBusConnection(DBusAddress.Session);
        try
        {
            await bus.ConnectAsync().ConfigureAwait(false);
            // A working bus does not prove that anything shows notifications, so the bus is asked
            // whether the service's name has an owner.
            if (!await bus.CallMethodAsync(HasOwnerMessage(bus), static (m, _) => m.GetBodyReader().ReadBool(), null).ConfigureAwait(false))
            {
                // This connection never reaches m_Bus, so Dispose would not release it; it has to
                // be closed here, as in the catch below.
                bus.Dispose();
                return null;
            }
        }
        catch (Exception ex) when (ex is DBusExceptionBase or IOException or InvalidOperationException or System.Net.Sockets.SocketException)
        {
            Logger.d("No session bus to show reminders on:", ex.Message);
            bus.Dispose();
            return null;
        }
        m_BusFailed = false;
        return m_Bus = bus;
    }

    static MessageBuffer HasOwnerMessage(DBusConnection bus)
    {
        using var writer = bus.GetMessageWriter();
        writer.WriteMethodCallHeader("org.freedesktop.DBus", "/org/freedesktop/DBus", "org.freedesktop.DBus", "NameHasOwner", "s");
        writer.WriteString(SERVICE);
        return writer.CreateMessage();
    }

    static MessageBuffer NotifyMessage(DBusConnection bus, string title, string text)
    {
        using var writer = bus.GetMessageWriter();
        writer.WriteMethodCallHeader(SERVICE, PATH, SERVICE, "Notify", "susssasa{sv}i");
        writer.WriteString(APP_NAME);
        writer.WriteUInt32(0);
        writer.WriteString(APP_ICON);
        writer.WriteString(title);
        writer.WriteString(text);
        writer.WriteArray(Array.Empty<string>());
        writer.WriteDictionaryEnd(writer.WriteDictionaryStart());
        writer.WriteInt32(EXPIRE_DEFAULT);
        return writer.CreateMessage();
    }

    static MessageBuffer CloseMessage(DBusConnection bus, uint id)
    {
        using var writer = bus.GetMessageWriter();
        writer.WriteMethodCallHeader(SERVICE, PATH, SERVICE, "CloseNotification", "u");
        writer.WriteUInt32(id);
        return writer.CreateMessage();
    }

    public void Dispose()
    {
        m_Bus?.Dispose();
        m_Gate.Dispose();
    }
}
