using System.Text.Json.Serialization;
using Velkyn.Platform;

namespace Velkyn.Game.Configuration;

// The file lists its keys in the order of these declarations.
public sealed partial class Settings
{
    [JsonPropertyName("username")]
    public string Username { get; set; } = "";

    /// <summary>The password as scrambled by the crypter, never in the clear.</summary>
    [JsonPropertyName("password")]
    public string Password { get; set; } = "";

    [JsonPropertyName("ip")]
    public string IP { get; set; } = "127.0.0.1";

    [JsonPropertyName("port")]
    public ushort Port { get; set; } = 2593;

    /// <summary>The directory of the game's data files.</summary>
    [JsonPropertyName("velkynonlinedirectory")]
    public string VelkynOnlineDirectory { get; set; } = "";

    [JsonPropertyName("clientversion")]
    public string ClientVersion { get; set; } = "";

    [JsonPropertyName("lastcharactername")]
    public string LastCharacterName { get; set; } = "";

    [JsonPropertyName("cliloc")]
    public string ClilocFile { get; set; } = "Cliloc.enu";

    /// <summary>The position, counted from 1, of the shard chosen last.</summary>
    [JsonPropertyName("lastservernum")]
    public ushort LastServerNum { get; set; } = 1;

    [JsonPropertyName("fps")]
    public int FPS { get; set; } = 60;

    [JsonPropertyName("window_position")]
    public Point? WindowPosition { get; set; }

    [JsonPropertyName("window_size")]
    public Point? WindowSize { get; set; }

    [JsonPropertyName("is_win_maximized")]
    public bool IsWindowMaximized { get; set; } = true;

    [JsonPropertyName("saveaccount")]
    public bool SaveAccount { get; set; }

    [JsonPropertyName("autologin")]
    public bool AutoLogin { get; set; }

    [JsonPropertyName("reconnect")]
    public bool Reconnect { get; set; }

    /// <summary>Seconds between attempts.</summary>
    [JsonPropertyName("reconnect_time")]
    public int ReconnectTime { get; set; }

    [JsonPropertyName("login_music")]
    public bool LoginMusic { get; set; } = true;

    [JsonPropertyName("login_music_volume")]
    public int LoginMusicVolume { get; set; } = 70;

    /// <summary>0 ordinary, 1 a shard of an old client version, 2 Farreach.</summary>
    [JsonPropertyName("shard_type")]
    public int ShardType { get; set; }

    /// <summary>Only kept in the file.</summary>
    [JsonPropertyName("fixed_time_step")]
    public bool FixedTimeStep { get; set; } = true;

    /// <summary>The pointer is a system cursor, so the client does not draw its own.</summary>
    [JsonPropertyName("run_mouse_in_separate_thread")]
    public bool RunMouseInASeparateThread { get; set; } = true;

    /// <summary>Only kept in the file.</summary>
    [JsonPropertyName("force_driver")]
    public byte ForceDriver { get; set; }

    [JsonPropertyName("use_verdata")]
    public bool UseVerdata { get; set; }

    /// <summary>The number of the protocol's stream cipher; 0 is none.</summary>
    [JsonPropertyName("encryption")]
    public byte Encryption { get; set; }

    /// <summary>The 36 bytes, in hexadecimal, that answer a shard's handshake speech; missing ones are zero.</summary>
    [JsonPropertyName("handshake_answer")]
    public string HandshakeAnswer { get; set; } = "";

    [JsonPropertyName("plugins")]
    public string[] Plugins { get; set; } = ["./Assistant/Whetstone.dll"];

    /// <summary>Only kept in the file; the assistant follows the user preference.</summary>
    [JsonPropertyName("internal_assistant")]
    public bool EnableInternalAssistant { get; set; } = true;
}
