namespace Velkyn.Game.Scenes.Login;

/// <summary>The stations on the way from the account prompt into the world.</summary>
public enum LoginSteps
{
    Main,
    Connecting,
    VerifyingAccount,
    ServerSelection,
    LoginInToServer,
    CharacterSelection,
    EnteringAldmoor,
    CharacterCreation,
    CharacterCreationDone,
    PopUpMessage,
}
