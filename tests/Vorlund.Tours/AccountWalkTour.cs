namespace Vorlund.Tours;

/// <summary>
/// One player's e-mail account across three devices, each a game in a process and on a data folder of its own, all
/// on one local server: registering, a second and a third sign-in, signing out and signing in again, with the address
/// typed with other capitals and with spaces round it, and each step once killed half way. After each step, what
/// every device shows and what the server holds.
/// </summary>
public sealed class AccountWalkTour(TestServer server) : IClassFixture<TestServer>
{
    const string Address = "ada@example.com";
    const string AlreadyRegistered = "This address already has an account.";
    const string Signed = "Manage";
    const string Unsigned = "E-mail";
    const string SignOutQuestion = "you will need its e-mail address and a new code";
    const string SignedInElsewhere = "You have signed in on another device.";

    /// <summary>Stands for the player of a device that was told that its account was signed in elsewhere.</summary>
    const string Displaced = "displaced";

    readonly List<string> walked = [];
    int kills;
    int checks;

    [Fact]
    public void One_address_is_one_account_on_every_device_whatever_its_capitals_and_a_signed_out_device_keeps_none_of_it()
    {
        Device[] devices = [new("phone", server), new("tablet", server), new("laptop", server)];
        // A game that ends with errors in its log fails the tour beside what the walk found, never in place of it.
        Teardown.Each([() => Walk(devices), .. devices.Select(device => (Action)device.Dispose)]);
    }

    void Walk(Device[] devices)
    {
        var (phone, tablet, laptop) = (devices[0], devices[1], devices[2]);
        var own = devices.ToDictionary(device => device, device => device.Game.Me);
        var ada = own[phone];
        string[] tied = [$"{Address} {ada}"];
        Holds(devices, [], new(own));

        // Registering, with spaces round the address, killed once the code is typed.
        Step(
            "register with spaces",
            () =>
            {
                AskForCode(phone, $"  {Address} ");
                phone.Game.Fill("ZVI_VerifyUi/Code", MailedCode());
            },
            phone,
            () =>
            {
                // Tied before the game saved its sign-in, the address is this device's no more until a code brings it back.
                if (phone.Game.IsSignedIn)
                    return;
                if (AccountStore.Addresses(server.DataFolder).SequenceEqual(tied))
                    SignIn(phone, Address, ada);
                else
                    Register(phone, Address);
            }
        );
        Holds(devices, tied, new(own) { [phone] = ada });

        // Registering the same mailbox with other capitals leads, once its code is typed, to signing in to its account,
        // killed once that is chosen. The device that played it is told.
        Step(
            "register with capitals",
            () =>
            {
                AskForCode(tablet, "Ada@Example.COM");
                tablet.Game.Fill("ZVI_VerifyUi/Code", MailedCode());
                tablet.Game.WaitForText(AlreadyRegistered);
                tablet.Game.Click("ZVI_SecondConfirmation/Confirm");
            },
            tablet,
            () => SignIn(tablet, "Ada@Example.COM", ada)
        );
        Holds(devices, tied, new(own) { [phone] = Displaced, [tablet] = ada });
        // The account's page opens on the device that typed other capitals, with the address as the service keeps it.
        OpenSettings(tablet);
        tablet.Game.Click("PopupSettings/Account/Open");
        tablet.Game.WaitForText(Address);
        tablet.Game.Click("ZVI_BGUi/Close");
        tablet.Game.WaitForHidden("ZVI_BGUi/Sheet");
        CloseSettings(tablet);
        checks++;

        // Signing out asks first, and Escape and Return keep the account. Signed out, the device plays its own again.
        foreach (var key in new[] { KeyCode.Escape, KeyCode.Return })
        {
            OpenSettings(tablet);
            tablet.Game.Click("PopupSettings/Account/Leave");
            tablet.Game.WaitForText(SignOutQuestion);
            tablet.Game.Key(key);
            tablet.Game.WaitForNoText(SignOutQuestion);
            Check(tablet.Game.IsSignedIn, $"{key} on the sign-out's question signs the tablet out.");
            CloseSettings(tablet);
        }
        Step("sign out", () => ConfirmSignOut(tablet), tablet, () => SignOut(tablet));
        Holds(devices, tied, new(own) { [phone] = Displaced });

        // A third device signs in with capitals and spaces; each wrong code counts once, and a replaced one says so.
        Step(
            "sign in with wrong and replaced codes",
            () =>
            {
                AskForCode(laptop, " ADA@example.com", signIn: true);
                var replaced = MailedCode();
                foreach (var wrong in WrongCodes(replaced, 3))
                {
                    laptop.Game.Fill("ZVI_VerifyUi/Code", wrong);
                    laptop.Game.WaitForText("That code is wrong.");
                    // Confirm is grey for the refused code: a click sends nothing, and the guess is not counted again.
                    laptop.Game.Click("ZVI_VerifyUi/Continue");
                }
                // Escape goes back from the code at one press, as from every other page of the account.
                laptop.Game.Key(KeyCode.Escape);
                laptop.Game.WaitForShown("ZVI_LoginUi/Continue");
                laptop.Game.Click("ZVI_LoginUi/Continue");
                laptop.Game.WaitForShown("ZVI_VerifyUi");
                laptop.Game.Fill("ZVI_VerifyUi/Code", replaced);
                laptop.Game.WaitForText("A newer code has been sent in place of that one.");
                laptop.Game.Fill("ZVI_VerifyUi/Code", MailedCode());
                laptop.Game.WaitForText("Another account");
            },
            laptop,
            () => SignIn(laptop, "ADA@EXAMPLE.COM", ada)
        );
        Holds(devices, tied, new(own) { [phone] = Displaced, [laptop] = ada });

        // The phone, told that it was signed in elsewhere, starts again: by its own session, or else by a new code.
        walked.Add("come back");
        phone.Game.ClickAlert(first: true);
        phone.Game.WaitForRestart();
        AcceptFallback(phone);
        SignIn(phone, Address, ada);
        Holds(devices, tied, new(own) { [phone] = ada, [laptop] = Displaced });

        // The device where the address was registered has no account but the address's, so signed out it starts a
        // new one: the address's account is reached only by a new code.
        Step("sign out where the address was registered", () => ConfirmSignOut(phone), phone, () => SignOut(phone));
        var phoneAfter = phone.Game.Me;
        Check(phoneAfter != ada, "After signing out, the phone still plays the address's account.");
        Holds(devices, tied, new(own) { [phone] = phoneAfter, [laptop] = Displaced });

        // Only a new code brings the account back, killed once the game has said that it restarts with it.
        Step(
            "sign in again",
            () =>
            {
                AskForCode(phone, "ADA@EXAMPLE.com", signIn: true);
                phone.Game.Fill("ZVI_VerifyUi/Code", MailedCode());
                phone.Game.WaitForText("Another account");
            },
            phone,
            () => SignIn(phone, Address, ada)
        );
        Holds(devices, tied, new(own) { [phone] = ada, [laptop] = Displaced });

        TestContext.Current.TestOutputHelper?.WriteLine(
            $"The account walk: {devices.Length} games, {walked.Count} steps ({string.Join(", ", walked)}), {kills} kills, {checks} checks."
        );
    }

    [Fact]
    public void A_store_that_holds_two_spellings_of_one_address_keeps_both_accounts()
    {
        using var folder = new TemporaryFolder();
        string first,
            second;
        using (var older = TestServer.On(folder.PathOf("data")))
        {
            using var one = new OtherGame(older.GatewayPath);
            using var other = new OtherGame(older.GatewayPath);
            (first, second) = (one.Me, other.Me);
        }
        AccountStore.Tie(folder.PathOf("data"), Address, first);
        AccountStore.Tie(folder.PathOf("data"), "Ada@Example.COM", second);
        using var newer = TestServer.On(folder.PathOf("data"));
        using var laptop = new Device("laptop", newer);

        foreach (
            var (typed, player) in new[] { ("Ada@Example.COM", second), (Address, first), ("ADA@EXAMPLE.COM", first) }
        )
        {
            AskForCode(laptop, typed, signIn: true);
            laptop.Game.Fill("ZVI_VerifyUi/Code", MailedCode(newer));
            laptop.Game.WaitForText("Another account");
            laptop.Game.ClickAlert(first: true);
            laptop.Game.WaitForRestart();
            Assert.Equal((typed, player), (typed, laptop.Game.Me));
            SignOut(laptop);
        }
        Assert.Equal([$"{Address} {first}", $"Ada@Example.COM {second}"], AccountStore.Addresses(newer.DataFolder));
    }

    /// <summary>Runs a step to a moment in it and kills the device there; started again, it finishes the step.</summary>
    void Step(string name, Action toTheKill, Device device, Action finish)
    {
        walked.Add(name);
        var before = AccountStore.Addresses(server.DataFolder);
        toTheKill();
        device.Kill();
        kills++;
        device.Start();
        // What a kill leaves is the state before the step or after it, and never a second account for the address.
        var after = AccountStore.Addresses(server.DataFolder);
        Check(after.Count <= 1, $"After a kill in \"{name}\", the server holds {string.Join(", ", after)}.");
        Check(
            after.Count == 0 || after[0].StartsWith(Address + ' '),
            $"After a kill in \"{name}\", the server holds {string.Join(", ", after)} where it held {string.Join(", ", before)}."
        );
        AcceptFallback(device);
        finish();
    }

    /// <summary>A device whose sign-in the kill cut off says that it plays on its own account.</summary>
    void AcceptFallback(Device device)
    {
        if (device.Game.Texts.Any(text => text.Contains("E-mail sign-in ended")))
        {
            device.Game.ClickAlert(first: true);
            device.Game.WaitForLobby();
        }
    }

    /// <summary>Checks what every device shows, and what the server holds of the address.</summary>
    void Holds(Device[] devices, string[] stored, Dictionary<Device, string> players)
    {
        var held = AccountStore.Addresses(server.DataFolder);
        Check(
            held.SequenceEqual(stored),
            $"The server holds {string.Join(", ", held)} where {string.Join(", ", stored)} was due."
        );
        foreach (var device in devices)
        {
            if (players[device] == Displaced)
            {
                // The notice comes from the server, a moment after the other device has signed in.
                device.Game.WaitForText(SignedInElsewhere);
                checks++;
                continue;
            }
            var (me, signedIn) = (device.Game.Me, device.Game.IsSignedIn);
            Check(me == players[device], $"The {device.Name} plays {me} where it should play {players[device]}.");
            OpenSettings(device);
            var (button, canLeave) = (
                device.Game.TextOf("PopupSettings/Account/Open"),
                device.Game.IsShown("PopupSettings/Account/Leave")
            );
            CloseSettings(device);
            var tiedHere = held.Any(row => row.EndsWith($" {me}"));
            Check(
                (signedIn, button, canLeave) == (tiedHere, tiedHere ? Signed : Unsigned, tiedHere),
                $"The {device.Name}, playing {me}{(tiedHere ? ", the address's account," : "")} shows \"{button}\""
                    + $"{(canLeave ? " and Sign out" : "")} and is {(signedIn ? "" : "not ")}signed in."
            );
        }
    }

    void Check(bool holds, string complaint)
    {
        checks++;
        Assert.True(holds, complaint);
    }

    string MailedCode(TestServer? on = null) => new Mailbox((on ?? server).DataFolder, Address).LastCode;

    static IEnumerable<string> WrongCodes(string code, int count) =>
        Enumerable
            .Range(1, count)
            .Select(step => string.Concat(code.Select(digit => (char)('0' + (digit - '0' + step) % 10))));

    static void OpenSettings(Device device)
    {
        device.Game.Click("LayerMain/Settings");
        device.Game.WaitForShown("PopupSettings/Account/Open");
    }

    static void CloseSettings(Device device)
    {
        device.Game.Key(KeyCode.Escape);
        device.Game.WaitForHidden("PopupSettings");
    }

    /// <summary>
    /// Gives the address on the account's form, as a device that has no e-mail account does: to register it, or to
    /// sign in with it by the guide's way to an account that the player has already.
    /// </summary>
    static void AskForCode(Device device, string typed, bool signIn = false)
    {
        var game = device.Game;
        OpenSettings(device);
        game.Click("PopupSettings/Account/Open");
        game.Click(signIn ? "ZVI_GuildUi/SignIn" : "ZVI_GuildUi/Next");
        game.Fill("ZVI_LoginUi/Address", typed);
        if (!signIn)
            game.Click("ZVI_LoginUi/Agree");
        game.Click("ZVI_LoginUi/Continue");
        game.WaitForShown("ZVI_VerifyUi");
    }

    void Register(Device device, string typed)
    {
        AskForCode(device, typed);
        device.Game.Fill("ZVI_VerifyUi/Code", MailedCode());
        device.Game.WaitForText("Your heroes are safe!");
        device.Game.WaitForHidden("ZVI_BGUi/Sheet");
        CloseSettings(device);
    }

    /// <summary>Signs in to the address's account, unless the device plays it already.</summary>
    void SignIn(Device device, string typed, string player)
    {
        if (device.Game.Me == player)
            return;
        AskForCode(device, typed, signIn: true);
        device.Game.Fill("ZVI_VerifyUi/Code", MailedCode());
        device.Game.WaitForText("Another account");
        device.Game.ClickAlert(first: true);
        device.Game.WaitForRestart();
    }

    /// <summary>Signs out, unless the device is signed out already.</summary>
    static void SignOut(Device device)
    {
        if (!device.Game.IsSignedIn)
            return;
        ConfirmSignOut(device);
        device.Game.ClickAlert(first: true);
        device.Game.WaitForRestart();
    }

    /// <summary>Answers the sign-out's question, up to the notice that the game restarts.</summary>
    static void ConfirmSignOut(Device device)
    {
        OpenSettings(device);
        device.Game.Click("PopupSettings/Account/Leave");
        device.Game.WaitForText(SignOutQuestion);
        device.Game.ClickAlert(first: true);
        device.Game.WaitForText("The game will now restart.");
    }

    /// <summary>A device: a data folder, and the game on it, which can be killed and started again.</summary>
    sealed class Device : IDisposable
    {
        readonly TemporaryFolder folder = new();
        readonly TestServer server;

        public Device(string name, TestServer server)
        {
            (Name, this.server) = (name, server);
            try
            {
                Start();
            }
            catch (Exception setup)
            {
                Teardown.AfterFailedSetup(setup, Dispose);
                throw;
            }
        }

        public string Name { get; }

        public OtherGame Game { get; private set; } = null!;

        public void Start()
        {
            Game = new OtherGame(server.GatewayPath, folder.PathOf("data"));
            Game.WaitUntilReady();
        }

        public void Kill()
        {
            Game.Kill();
            Game.Dispose();
        }

        public void Dispose()
        {
            Teardown.Each(() => Game?.Dispose(), folder.Dispose);
        }
    }
}
