"""Languages in the column order of every message array (the game's ELanguage)."""

LANGS = ["zh-TW", "zh-CN", "en", "ja", "ko", "es", "fr", "de", "pt", "ru"]
LANG_COUNT = len(LANGS)


def T(*messages):
    """One text in all ten languages, Traditional Chinese first."""
    if len(messages) != LANG_COUNT:
        raise ValueError(f"expected {LANG_COUNT} messages, got {len(messages)}: {messages[:3]}")
    for m in messages:
        if not isinstance(m, str) or not m:
            raise ValueError(f"empty message in {messages[:3]}")
    return list(messages)


def fill(template, *args):
    """Fill a ten-language template: each language's text is formatted with the same arguments.
    An argument may itself be a ten-language list, in which case each language takes its own entry."""
    out = []
    for i, t in enumerate(template):
        a = [x[i] if isinstance(x, list) else x for x in args]
        out.append(t.format(*a))
    return out


def loc(key, messages):
    """A localised text record as it is stored in the tables."""
    if len(messages) != LANG_COUNT:
        raise ValueError(f"{key}: expected {LANG_COUNT} messages")
    return {"Key": key, "Messages": list(messages)}
