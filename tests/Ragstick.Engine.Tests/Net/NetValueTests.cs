using System.Numerics;
using Ragstick.Engine.Net;

namespace Ragstick.Engine.Tests.Net;

/// <summary>A player's choice as the online mode sends it: three raw integers, each −1 for "none" or "random".</summary>
internal sealed record TestChoice : INetSerializable
{
    public int Weapon { get; set; }
    public int Skin { get; set; }
    public int Colour { get; set; }

    public void Write(NetWriter writer)
    {
        writer.WriteInt32(Weapon);
        writer.WriteInt32(Skin);
        writer.WriteInt32(Colour);
    }

    public void Read(ref NetReader reader)
    {
        Weapon = reader.ReadInt32();
        Skin = reader.ReadInt32();
        Colour = reader.ReadInt32();
    }
}

/// <summary>One replicated variable of every value type the online mode replicates.</summary>
internal sealed class TestValues : NetworkBehaviour
{
    public NetworkVariable<int> Int = new();
    public NetworkVariable<float> Float = new();
    public NetworkVariable<bool> Bool = new();
    public NetworkVariable<Vector2> Vector2 = new();
    public NetworkVariable<Vector3> Vector3 = new();
    public NetworkVariable<Color> Colour = new(Color.White);
    public NetworkVariable<TestChoice?> Choice = new();

    public static SceneObject Template()
    {
        var o = new SceneObject("values");
        o.AddComponent<NetworkObject>();
        o.AddComponent<TestValues>();
        return o;
    }

    /// <summary>Each variable's value, by name, as text.</summary>
    public string Read(string name) => name switch
    {
        "int" => $"{Int.Value}",
        "float" => $"{Float.Value}",
        "bool" => $"{Bool.Value}",
        "vector2" => $"{Vector2.Value}",
        "vector3" => $"{Vector3.Value}",
        "colour" => $"{Colour.Value}",
        "choice" => $"{Choice.Value}",
        _ => throw new ArgumentException(name),
    };

    public void Write(string name, int step)
    {
        switch (name)
        {
            case "int": Int.Value = -7 * step; break;
            case "float": Float.Value = 0.25f * step; break;
            case "bool": Bool.Value = step % 2 == 1; break;
            case "vector2": Vector2.Value = new(step, -step); break;
            case "vector3": Vector3.Value = new(step, 2 * step, -0.5f); break;
            case "colour": Colour.Value = new Color(0.1f * step, 0.5f, 1f, 0.75f); break;
            case "choice": Choice.Value = step == 2 ? null : new TestChoice { Weapon = step, Skin = -1, Colour = 2 }; break;
            default: throw new ArgumentException(name);
        }
    }
}

public class NetValueTests
{
    [Theory]
    [InlineData("int")]
    [InlineData("float")]
    [InlineData("bool")]
    [InlineData("vector2")]
    [InlineData("vector3")]
    [InlineData("colour")]
    [InlineData("choice")]
    public void Every_replicated_value_type_reaches_the_client_in_the_spawn_and_in_later_changes(string variable)
    {
        using var pair = new NetPair(prepare: w => w.Net.RegisterTemplate("values", TestValues.Template()));
        var values = pair.Host.Instantiate(pair.Host.Net.TemplateFor("values")).GetComponent<TestValues>()!;
        values.Write(variable, 1);
        Assert.True(values.NetworkObject.Spawn());
        var copy = pair.OnClient<TestValues>(values.NetworkObject);
        Assert.Equal(values.Read(variable), copy.Read(variable));
        // The second value of a record is none at all.
        for (var step = 2; step <= 3; step++)
        {
            values.Write(variable, step);
            Assert.True(pair.RunUntil(() => copy.Read(variable) == values.Read(variable), 5), $"step {step}: {copy.Read(variable)}");
        }
        Assert.DoesNotContain(pair.Client.Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void A_choice_record_is_a_presence_byte_and_three_raw_little_endian_integers()
    {
        var codec = NetValueCodecs.For<TestChoice?>();
        var w = new NetWriter();
        codec.Write(w, new TestChoice { Weapon = 3, Skin = -1, Colour = 2 });
        Assert.Equal(new byte[] { 1, 3, 0, 0, 0, 0xFF, 0xFF, 0xFF, 0xFF, 2, 0, 0, 0 }, w.Written.ToArray());
        w.Clear();
        codec.Write(w, null);
        Assert.Equal(new byte[] { 0 }, w.Written.ToArray());
        var truncated = new NetReader(new byte[] { 1, 3, 0, 0 });
        Assert.False(codec.TryRead(ref truncated, out _));
    }
}
