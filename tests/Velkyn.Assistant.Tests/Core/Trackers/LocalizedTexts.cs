using System.Text;
using Velkyn.IO;
using Velkyn.IO.Resources.Writing;
using Velkyn.Utility;

namespace Velkyn.Assistant.Tests.Core.Trackers;

/// <summary>A strings file of a few localized texts, loaded while it lives.</summary>
internal sealed class LocalizedTexts : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("velkyn-texts-");

    public LocalizedTexts(params (int Number, string Text)[] texts)
    {
        // A six-byte header, then each record: the number, a flag byte, the length and the UTF-8 text.
        List<byte> file = [.. new byte[6]];
        foreach ((int number, string text) in texts)
        {
            byte[] bytes = Encoding.UTF8.GetBytes(text);
            file.AddRange(BitConverter.GetBytes(number));
            file.Add(0);
            file.AddRange(BitConverter.GetBytes((ushort)bytes.Length));
            file.AddRange(bytes);
        }

        File.WriteAllBytes(Path.Combine(_folder.FullName, "Cliloc.enu"), [.. file]);
        VykFileManager.Configure(new GameFileOptions(_folder.FullName, ClientVersion.CV_7090));
        ClilocLoader.Instance.Load().GetAwaiter().GetResult();
    }

    public void Dispose()
    {
        VykFileManager.Unload();
        _folder.Delete(recursive: true);
    }
}
