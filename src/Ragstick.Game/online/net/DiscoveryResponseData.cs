using System.Text;
using Ragstick.Engine.Net;

namespace Ragstick.Game.Online.Net;

/// <summary>
/// A host's answer to a discovery request: its game port (2 bytes), then its server name as a 4-byte count of
/// UTF-16 code units and the units themselves, all little-endian.
/// </summary>
public sealed class DiscoveryResponseData : INetSerializable
{
    public ushort Port { get; set; }
    public string ServerName { get; set; } = "";

    public void Write(NetWriter writer)
    {
        writer.WriteUInt16(Port);
        writer.WriteUInt32((uint)ServerName.Length);
        foreach (var unit in ServerName) writer.WriteUInt16(unit);
    }

    public void Read(ref NetReader reader)
    {
        Port = reader.ReadUInt16();
        var units = reader.ReadUInt32();
        // The count is checked against the bytes left before anything is taken for the name.
        if (reader.Failed || units > (uint)reader.Remaining / 2)
        {
            reader.Fail();
            return;
        }
        ServerName = Encoding.Unicode.GetString(reader.ReadBytes((int)units * 2));
    }
}
