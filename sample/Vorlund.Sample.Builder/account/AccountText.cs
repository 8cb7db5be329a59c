namespace Vorlund.Sample.Builder;

/// <summary>The ids in zvi/texts.csv that only the layout of the account screens uses.</summary>
internal enum AccountText
{
    Brand = 200001,
    AddressTitle,
    AddressNote,
    AddressHint,
    MailConsent,
    CodeTitle,
    CodeNote,
    NoCode,
    Confirm,
    OwnMailTitle,
    OwnMailNote,
    WriteMail,
    Copy,
    NewCode,
    Email,
    Player,
    Terms,
    Privacy,
    Updates,
    Events,
    Community,
    Offers,
    News,
    Ok,
    Help,
    SignInInstead,
}
