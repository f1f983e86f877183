Console.WriteLine("WashAndSell");
