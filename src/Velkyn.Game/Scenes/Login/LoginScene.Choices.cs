/*
 * Carries out the player's choices by checking the step, remembering the choice in the settings,
 * moving the step on and sending the matching packet. The windows and the automatic login share
 * these methods, and a call that comes in the wrong step is mostly ignored. Changing the step is
 * enough to change the window, since Update opens the new one. StepBack undoes a choice, by
 * reconnecting where the servers have to be asked again.
 */
namespace Velkyn.Game.Scenes.Login;

// What the windows ask for: a shard, a character, or a step back.
public sealed partial class LoginScene
{
    public ServerListEntry[]? Servers { get; private set; }

    public CityInfo[]? Cities { get; private set; }

    /// <summary>One name for each slot; empty for a free one.</summary>
    public string[]? Characters { get; private set; }

    /// <summary>The position of the chosen shard in <see cref="Servers"/>.</summary>
    public byte ServerIndex { get; private set; }

    /// <summary>The shard played last, or the first if the list has changed.</summary>
    public ServerListEntry? RememberedServer =>
        Servers?.ElementAtOrDefault(Settings.LastServerNum - 1) ?? Servers?.FirstOrDefault();

    public CityInfo? GetCity(int index) => Cities?.ElementAtOrDefault(index);

    public void SelectRememberedServer()
    {
        // LastServerNum counts from one, so 0 looks up position -1, finds nothing and falls back
        // to the first shard. Null remains only for a missing or empty list.
        if (RememberedServer is not { } server)
        {
            return;
        }

        if (Settings.LastServerNum == 0 || Settings.LastServerNum > Servers?.Length)
        {
            Log.Warn($"Wrong server index: {Settings.LastServerNum}");
        }

        SelectServer((byte)server.Index);
    }

    /// <summary>Picks the shard with this <see cref="ServerListEntry.Index"/>.</summary>
    public void SelectServer(byte index)
    {
        if (CurrentLoginStep != LoginSteps.ServerSelection || Servers is null)
        {
            return;
        }

        // The packet carries the shard's own Index, but the settings keep its position plus one. A
        // shard with Index 7 at position 2 is sent as 7 and saved as 3, which RememberedServer
        // turns back into position 2.
        if (Array.FindIndex(Servers, server => server.Index == index) is >= 0 and int position)
        {
            ServerIndex = (byte)position;
        }

        Settings.LastServerNum = (ushort)(ServerIndex + 1);
        Settings.Save();
        // Leaving ServerSelection also makes a second click return at the check above.
        CurrentLoginStep = LoginSteps.LoginInToServer;
        World.ServerName = Servers.ElementAtOrDefault(ServerIndex)?.Name ?? "";
        NetClient.LoginSocket.Send(new PSelectServer(index));
    }

    public void SelectCharacter(uint index)
    {
        // An index past the end, or no list at all, yields null and sends nothing.
        if (CurrentLoginStep != LoginSteps.CharacterSelection || Characters?.ElementAtOrDefault((int)index) is not { } name)
        {
            return;
        }

        Settings.LastCharacterName = name;
        Settings.Save();
        CurrentLoginStep = LoginSteps.EnteringAldmoor;
        NetClient.Socket.Send(new PSelectCharacter(index, name, NetClient.ClientAddress));
    }

    public void DeleteCharacter(uint index)
    {
        if (CurrentLoginStep == LoginSteps.CharacterSelection)
        {
            NetClient.Socket.Send(new PDeleteCharacter((byte)index, NetClient.ClientAddress));
        }
    }

    public void StartCharCreation()
    {
        if (CurrentLoginStep == LoginSteps.CharacterSelection)
        {
            CurrentLoginStep = LoginSteps.CharacterCreation;
        }
    }

    public void CreateCharacter(PlayerMobile character, int cityIndex, byte profession)
    {
        // A connection lost during the wizard opened no message then, so it is reported here with
        // the error kept from that moment.
        if (!NetClient.Socket.IsConnected)
        {
            ShowGameConnectionLost();
            return;
        }

        // The first free slot is the number of names before the first empty one: "A", "", "B"
        // gives 1, a full list gives its length, and no list gives 0.
        byte slot = (byte)(Characters ?? []).TakeWhile(name => name.Length > 0).Count();
        // Taken before RemovePreviewObjects below, while the preview character still wears its
        // items.
        NewCharacter description = Describe(character);
        Settings.LastCharacterName = description.Name;
        NetClient.Socket.Send(new PCreateCharacter(description, cityIndex, NetClient.ClientAddress, slot, profession));
        CurrentLoginStep = LoginSteps.CharacterCreationDone;

        // The shard's answer may come before the next update, and may use the preview's serials.
        RemovePreviewObjects();
    }

    /// <summary>What the back, cancel and OK buttons of every window do.</summary>
    public void StepBack()
    {
        PopupMessage = null;
        // A character list means that the game server has been reached, so going back means
        // logging in anew to get the shard list. Disconnect clears that list, and a further step
        // back then leads to Main. The wizard is exempt, as it only returns to the character list
        // over the same connection.
        if (Characters is not null && CurrentLoginStep != LoginSteps.CharacterCreation)
        {
            CurrentLoginStep = LoginSteps.LoginInToServer;
        }

        switch (CurrentLoginStep)
        {
            case LoginSteps.CharacterCreation:
                CurrentLoginStep = LoginSteps.CharacterSelection;
                break;
            case LoginSteps.LoginInToServer:
                Disconnect();
                Connect(Account, Password);
                break;
            case LoginSteps.Connecting or LoginSteps.VerifyingAccount or LoginSteps.ServerSelection:
            case LoginSteps.CharacterSelection or LoginSteps.PopUpMessage:
                Disconnect();
                CurrentLoginStep = LoginSteps.Main;
                break;
        }
    }

    private static NewCharacter Describe(PlayerMobile character)
    {
        List<(Layer, ushort, ushort)> worn = [];
        foreach (Item item in character.Contents)
        {
            worn.Add((item.Layer, item.Graphic, item.Hue));
        }

        return new NewCharacter(character.Name ?? "", character.Flags.HasFlag(Flags.Female), character.Race, character.Hue)
        {
            Strength = (byte)character.Strength,
            Dexterity = (byte)character.Dexterity,
            Intelligence = (byte)character.Intelligence,
            Skills = character.Skills,
            Worn = worn,
        };
    }
}
