/*
 * Picks the tip to show for a given time, in the current language, and moves on to the next when
 * the present one has had its six seconds.
 */
namespace Velkyn.Host.Downloads;

/// <summary>The tips that take turns on the loading overlay.</summary>
public sealed class LoadingTips
{
    private const double SecondsEach = 6;

    private static readonly string[] Turkish =
    [
        "Türkçe arayüz: giriş ekranında sağ üstteki Dil düğmesine dokun.",
        "Ücretsiz hesabını shard'ın web sitesinde oluşturabilirsin.",
        "Yetkili oyuncular oyun içi yoldaşlarını sohbet komutuyla çağırabilir.",
        "Shard'ın iki web adresi de aynı dünyaya çıkar.",
        "Resmi olmayan, ücretsiz topluluk shard'ı; ödeme yok.",
        "İpucu: bankaya gitmek için şehir merkezindeki bankerleri ara.",
        "Klasik çağda keşfedilecek beş diyar seni bekliyor.",
    ];

    private static readonly string[] English =
    [
        "Language: tap the Language button at the top right of the login screen.",
        "Create your free account on the shard's web site.",
        "Both of the shard's web addresses lead to the same world.",
        "This is an unofficial, free community shard that takes no payments.",
        "Five facets of the classic era are waiting to be explored.",
    ];

    private double _changedAt;
    private int _number;

    public string At(double time)
    {
        string[] tips = VykDil.IsTurkish ? Turkish : English;
        // A call moves on by one tip at most, and the next six seconds count from that call, so a
        // long pause skips no tips.
        if (time - _changedAt > SecondsEach)
        {
            _changedAt = time;
            _number = (_number + 1) % tips.Length;
        }

        // The language can change between calls, and the lists differ in length: number 6, the
        // last Turkish tip, becomes 6 % 5 = 1 in English.
        return tips[_number % tips.Length];
    }
}
