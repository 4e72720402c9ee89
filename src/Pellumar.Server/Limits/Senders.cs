using System.Net;
using System.Net.Sockets;

namespace Pellumar.Server;

/// <summary>The allowances that every request is measured against, and who counts as one sender.</summary>
sealed class Senders(ServerLimits limits, TimeProvider clock)
{
    public Allowance NewAccounts { get; } = new(limits.AccountsPerAddress, TimeSpan.FromDays(1), clock);
    public Allowance Requests { get; } = new(limits.RequestsPerDevice, TimeSpan.FromMinutes(1), clock);

    /// <summary>Games of its own that a known device begins because restores took all of its games elsewhere. Its address pays nothing.</summary>
    public Allowance NewGames { get; } = new(limits.GamesPerDevice, TimeSpan.FromDays(1), clock);

    public KnownSecrets Secrets { get; } = new();

    /// <summary>The device that sent this, if its secret proves it, once it is within its share.</summary>
    /// <param name="admitted">It has been let in already, when it was proved before it was read.</param>
    /// <exception cref="TooBusyException">It has had its share.</exception>
    public Device? Proven(Form form, Transaction transaction, bool admitted = false)
    {
        var device = form.Sender(transaction);
        if (device is not null)
        {
            Secrets.Learn(device);
            if (!admitted)
            {
                Admit(device.Id);
            }
        }

        return device;
    }

    /// <summary>A device that has had its share of the store this minute waits, and nobody else's work does.</summary>
    /// <exception cref="TooBusyException">It has.</exception>
    public void Admit(Device device) => Admit(device.Id);

    /// <inheritdoc cref="Admit(Device)"/>
    public void Admit(string deviceId)
    {
        if (!Requests.TryTake(deviceId))
            throw new TooBusyException($"Device {deviceId} has sent more than its share of requests this minute.");
    }

    /// <summary>
    /// One sender as the limits count it. An IPv6 subscriber is usually given a whole /64, so that is one address. Nothing
    /// forwarded is believed: the server faces the players itself.
    /// </summary>
    public static string AddressOf(IPAddress? address)
    {
        if (address is null)
            return "";
        if (address.IsIPv4MappedToIPv6)
            return address.MapToIPv4().ToString();
        if (address.AddressFamily != AddressFamily.InterNetworkV6)
            return address.ToString();

        byte[] bytes = address.GetAddressBytes();
        Array.Clear(bytes, 8, 8);
        return new IPAddress(bytes) + "/64";
    }
}

/// <summary>A sender has asked more than its share; it is answered 503 and tries again later, as after any pause of the server.</summary>
sealed class TooBusyException(string reason) : Exception(reason);
