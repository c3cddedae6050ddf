namespace TarnCore.Patterns.ValidatorPattern;

/// <summary>How a <see cref="StringRequirement"/> looks for its text.</summary>
public enum StringRequirementType
{
    Contains = 0,
    Equals = 1,
    StartsWith = 2,
}

/// <summary>A case-sensitive test of a text.</summary>
[Stored]
public sealed class StringRequirement(string text, StringRequirementType type)
{
    public string text = text;
    public StringRequirementType type = type;

    public bool Check(string? candidate) => candidate is not null && type switch
    {
        StringRequirementType.Contains => candidate.Contains(text),
        StringRequirementType.Equals => candidate == text,
        StringRequirementType.StartsWith => candidate.StartsWith(text, StringComparison.CurrentCulture),
        _ => false,
    };
}

/// <summary>Raises an event for a text that meets its requirement.</summary>
[Stored]
public sealed class StringValidator(StringRequirement requirement, WiredEvent<string> onMet)
{
    public StringRequirement requirement = requirement;
    public WiredEvent<string> onMet = onMet;

    public bool Validate(string? text)
    {
        var isMet = requirement.Check(text);
        if (isMet)
            onMet.Invoke(text!);
        return isMet;
    }
}

/// <summary>Puts a text to every one of its validators.</summary>
public sealed class StringValidatorBehaviour : Component
{
    public List<StringValidator> validators = [];

    public void Validate(string? value)
    {
        foreach (var validator in validators)
            validator.Validate(value);
    }
}
