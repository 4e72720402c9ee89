using System.Net;
using System.Net.Sockets;

namespace Pellumar.Playtest;

/// <summary>A client whose connections leave from one local address, such as 127.0.0.2, so that a server on this machine sees another sender.</summary>
static class AddressedHttp
{
    public static HttpClient From(string localAddress) => new(new SocketsHttpHandler
    {
        ConnectCallback = async (context, cancel) =>
        {
            var local = IPAddress.Parse(localAddress);
            var socket = new Socket(local.AddressFamily, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
            try
            {
                socket.Bind(new IPEndPoint(local, 0));
                await socket.ConnectAsync(context.DnsEndPoint, cancel);
                return new NetworkStream(socket, ownsSocket: true);
            }
            catch
            {
                socket.Dispose();
                throw;
            }
        },
    });
}
