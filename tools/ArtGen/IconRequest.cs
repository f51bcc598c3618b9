namespace ArtGen;

/// One sprite to draw: where its name came from, what it shows, and the suffix added to the table's name.
sealed record IconRequest(IconSource Source, IconSubject Subject, string Suffix);
