using System.Buffers;
using System.Diagnostics.CodeAnalysis;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.SignalR;
using Microsoft.AspNetCore.SignalR.Protocol;

namespace Zintaro.Server;

/// <summary>
/// The framework's JSON protocol, but a message of a type that it doesn't know ends the connection: passed over in
/// silence, it would leave the device waiting for an answer that never comes.
/// </summary>
internal sealed class StrictProtocol : IHubProtocol
{
    private readonly JsonHubProtocol theJson = new();

    public string Name => theJson.Name;

    public int Version => theJson.Version;

    public TransferFormat TransferFormat => theJson.TransferFormat;

    public bool TryParseMessage(
        ref ReadOnlySequence<byte> input, IInvocationBinder binder, [NotNullWhen(true)] out HubMessage? message)
    {
        var length = input.Length;
        if (theJson.TryParseMessage(ref input, binder, out message))
            return true;
        return input.Length == length ? false : throw new InvalidDataException("A message of an unknown type.");
    }

    public void WriteMessage(HubMessage message, IBufferWriter<byte> output) => theJson.WriteMessage(message, output);

    public ReadOnlyMemory<byte> GetMessageBytes(HubMessage message) => theJson.GetMessageBytes(message);

    public bool IsVersionSupported(int version) => theJson.IsVersionSupported(version);
}
