/*
 * Looks up fixed interface captions by their English text. T finds the column of the language code
 * held by VykDil and takes that entry of the caption's row. The code is read anew at each call, so
 * a language change shows in the next caption asked for.
 */
namespace Velkyn.Game.Configuration;

/// <summary>Translations of the top bar's and the login window's captions.</summary>
public static class VykArayuz
{
    /// <summary>
    /// A code's position here is its column in Captions. English, ja, ko and zh, which VykDil also
    /// offers, are absent and so keep the English text.
    /// </summary>
    private static readonly string[] Languages = ["tr", "ru", "pt", "de", "es", "fr"];

    /// <summary>
    /// Each row needs six entries in the order of Languages; a shorter one would make T throw for
    /// the last languages. Keys must match exactly, case included.
    /// </summary>
    private static readonly Dictionary<string, string[]> Captions = new()
    {
        ["Map"] = ["Harita", "Карта", "Mapa", "Karte", "Mapa", "Carte"],
        ["Paperdoll"] = ["Karakter", "Профиль", "Personagem", "Charakter", "Personaje", "Personnage"],
        ["Inventory"] = ["Çanta", "Инвентарь", "Inventário", "Inventar", "Inventario", "Inventaire"],
        ["Journal"] = ["Günlük", "Журнал", "Diário", "Tagebuch", "Diario", "Journal"],
        ["Chat"] = ["Sohbet", "Чат", "Bate-papo", "Chat", "Chat", "Discussion"],
        ["Help"] = ["Yardım", "Справка", "Ajuda", "Hilfe", "Ayuda", "Aide"],
        ["World Map"] = ["Dünya Haritası", "Карта мира", "Mapa Mundo", "Weltkarte", "Mapa Mundo", "Carte Monde"],
        ["Debug"] = ["Debug", "Debug", "Debug", "Debug", "Debug", "Debug"],
        ["NetStats"] = ["NetStats", "NetStats", "NetStats", "NetStats", "NetStats", "NetStats"],
        ["Global Chat"] = ["Genel Sohbet", "Общий чат", "Chat Global", "Globalchat", "Chat Global", "Chat Global"],
        ["Autologin"] = ["Otomatik Giriş", "Автовход", "Login Auto", "Autologin", "Autoingreso", "Connex. Auto"],
        ["Save Account"] =
            ["Hesabı Kaydet", "Сохранить акк.", "Salvar Conta", "Konto Speich.", "Guardar Cuenta", "Sauver Compte"],
        ["Music"] = ["Müzik", "Музыка", "Música", "Musik", "Música", "Musique"],
        ["Version"] = ["Sürüm", "Версия", "Versão", "Version", "Versión", "Version"],
        ["Quit"] = ["Çık", "Выход", "Sair", "Beenden", "Salir", "Quitter"],
        ["Log in"] = ["Giriş", "Войти", "Entrar", "Anmelden", "Entrar", "Connexion"],
        ["Account Name"] = ["Hesap Adı", "Имя аккаунта", "Nome da Conta", "Kontoname", "Nombre Cuenta", "Nom Compte"],
        ["Password"] = ["Şifre", "Пароль", "Senha", "Passwort", "Contraseña", "Mot de Passe"],
    };

    /// <summary>An English caption in the chosen language; unchanged where there is no translation.</summary>
    public static string T(string en)
    {
        // With the code de the column is 3, so Map gives Karte; with ja it is -1 and Map comes
        // back as it is.
        int column = Array.IndexOf(Languages, VykDil.Kod);
        return column >= 0 && Captions.TryGetValue(en, out string[]? translations) ? translations[column] : en;
    }
}
