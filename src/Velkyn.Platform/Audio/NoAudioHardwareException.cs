using System.Runtime.InteropServices;

namespace Velkyn.Platform.Audio;

/// <summary>Stands for a missing audio device. This engine runs silent instead of raising it.</summary>
public sealed class NoAudioHardwareException : ExternalException;
