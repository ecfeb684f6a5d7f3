namespace Velkyn.Utility.Files;

/// <summary>Folder and file checks.</summary>
public static class FileSystemHelper
{
    /// <summary>Joins the parts to the path, makes that folder and gives its path.</summary>
    public static string CreateFolderIfNotExists(string path, params string[] parts)
    {
        string folder = Path.Combine([path, .. parts]);
        Directory.CreateDirectory(folder);
        return folder;
    }

    public static void EnsureFileExists(string path)
    {
        if (!File.Exists(path))
        {
            throw new FileNotFoundException(path);
        }
    }
}
