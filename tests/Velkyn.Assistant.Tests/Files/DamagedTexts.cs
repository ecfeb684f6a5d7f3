namespace Velkyn.Assistant.Tests.Files;

/// <summary>Texts in place of a file of the assistant that no reader may take for one, made for the file's root element.</summary>
public static class DamagedTexts
{
    /// <summary>
    /// Another program's document with the same root name: it belongs to that program's namespace, which the assistant's
    /// files never name.
    /// </summary>
    public static string Foreign(string root) =>
        $"<?xml version=\"1.0\"?><{root} xmlns=\"urn:another-program\"><data name=\"ActionDelay\">100</data></{root}>";

    /// <summary>
    /// Elements nested thousands deep inside an entry, as no file of the assistant is; taking such a file in whole costs
    /// time that grows with the square of its depth.
    /// </summary>
    public static string Nested(string root, string entry)
    {
        const int Depth = 20_000;
        return $"<{root}><{entry}>{string.Concat(Enumerable.Repeat("<a>", Depth))}{string.Concat(Enumerable.Repeat("</a>", Depth))}</{entry}></{root}>";
    }
}
