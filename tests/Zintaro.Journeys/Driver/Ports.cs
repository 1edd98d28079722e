using System.Net;
using System.Net.Sockets;

namespace Zintaro.Journeys;

/// <summary>Ports from below the range that the system hands out, so that none is taken while its server is stopped.</summary>
internal static class Ports
{
    private const int First = 10_000;
    private const int Count = 20_000;

    private static int theLast = Random.Shared.Next(Count);

    public static int Take()
    {
        while (true)
        {
            var port = First + Interlocked.Increment(ref theLast) % Count;
            try
            {
                using var listener = new TcpListener(IPAddress.Loopback, port);
                listener.Start();
                return port;
            }
            catch (SocketException error)
                when (error.SocketErrorCode is SocketError.AddressAlreadyInUse or SocketError.AccessDenied)
            {
            }
        }
    }
}
