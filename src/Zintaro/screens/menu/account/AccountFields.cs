using Zintaro.Cloud;

namespace Tavrin;

/// <summary>The input for a display name. It stops where the server would.</summary>
public sealed class NameField : InputField
{
    public NameField(string placeholder) : base(placeholder, Icons.Person) => Input.MaxLength = CloudLimits.MaxNameLength;
}

/// <summary>The input for an e-mail address.</summary>
public sealed class EmailField : InputField
{
    public EmailField() : base("input_email".Localized(), Icons.Mail) => Input.MaxLength = CloudLimits.MaxEmailLength;
}

/// <summary>The input for a password, with an eye that shows it.</summary>
public sealed class PasswordField : InputField
{
    private const float EyeSize = 88;

    public PasswordField(string placeholder) : base(placeholder, Icons.Key)
    {
        (Input.IsPassword, Input.MaxLength) = (true, CloudLimits.MaxPasswordLength);
        Input.Margin = new Insets(Right: EyeSize);
        var eye = Add(new RoundButton("Show password", Icons.Eye, look: ButtonLook.InkLink, size: EyeSize)
        {
            Anchor = Anchor.Right,
            Margin = (20, 0),
            CooldownInSec = 0,
        });
        eye.Clicked += () =>
        {
            Input.IsPassword = !Input.IsPassword;
            eye.Icon.Sprite = Input.IsPassword ? Icons.Eye : Icons.EyeOff;
        };
    }
}
